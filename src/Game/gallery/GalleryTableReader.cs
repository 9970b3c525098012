using System.Globalization;
using Newtonsoft.Json.Linq;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// Reads one of the gallery's tables (rows of text cells under "Data/") into records keyed by an id cell. A
/// row that is short, repeats an id or has a number that does not parse is left out with one error line
/// naming the table and the row; the rows around it are kept.
/// </summary>
public abstract class GalleryTableReader<TConfig> where TConfig : class
{
    /// <summary>The records by id, in row order.</summary>
    public readonly Dictionary<string, TConfig> configs = new();

    /// <summary>Reads the table asset "Data/" + <paramref name="name"/>; a missing or unreadable one leaves the reader empty (with its error line).</summary>
    public void OnLoad(string name)
    {
        var asset = Resources.Load<TextAsset>("Data/" + name);
        if (asset is null) return;
        Initialize(name, ParseRows(name, asset.Text));
    }

    /// <summary>Builds the records from rows already read (tests hand rows in directly).</summary>
    public void Initialize(string tableName, IReadOnlyList<IReadOnlyList<string>> rows)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Count < CellsNeeded)
            {
                Debug.LogError($"Table {tableName}, row {i + 1}: {row.Count} cells where {CellsNeeded} are needed; the row is left out");
                continue;
            }
            if (!TryBuild(row, out var key, out var config, out var problem))
            {
                Debug.LogError($"Table {tableName}, row {i + 1}: {problem}; the row is left out");
                continue;
            }
            if (!configs.TryAdd(key, config))
            {
                Debug.LogError($"Table {tableName}, row {i + 1}: the id '{key}' is already used by an earlier row; the row is left out");
                continue;
            }
            Added(config);
        }
        Loaded();
    }

    /// <summary>A new list of every record, in row order.</summary>
    public List<TConfig> GetConfigs() => configs.Values.ToList();

    /// <summary>How many cells a row must have.</summary>
    protected abstract int CellsNeeded { get; }

    protected abstract bool TryBuild(IReadOnlyList<string> row, out string key, out TConfig config, out string? problem);

    protected virtual void Added(TConfig config)
    {
    }

    protected virtual void Loaded()
    {
    }

    protected static bool TryInt(string cell, out int value) => int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static List<IReadOnlyList<string>> ParseRows(string name, string json)
    {
        var rows = new List<IReadOnlyList<string>>();
        try
        {
            if (JToken.Parse(json)["rowList"] is not JArray list)
            {
                Debug.LogError($"Table {name} has no rowList; it is read as empty");
                return rows;
            }
            foreach (var row in list)
            {
                rows.Add(row["data"] is JArray cells ? cells.Select(c => c.Type == JTokenType.String ? (string)c! : c.ToString()).ToList() : []);
            }
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Debug.LogError($"Table {name} is not valid JSON ({e.Message}); it is read as empty");
        }
        return rows;
    }
}
