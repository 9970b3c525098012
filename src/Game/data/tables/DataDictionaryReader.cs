using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// A reader that turns each row into a record filed by its identifier. A bad row (too few cells, a number
/// that does not parse, an identifier seen before) is left out with one error naming the table and the
/// row; the rows around it still load.
/// </summary>
public abstract class DataDictionaryReader<T, TConfig> : DataReader<T> where T : RowContainerData, new()
{
    public Dictionary<string, TConfig> configs = new();

    private readonly List<TConfig> _inRowOrder = new();

    public override void OnLoad(string path)
    {
        base.OnLoad(path);
        Initialize();
    }

    /// <summary>Reads <see cref="DataReader{T}.data"/> into <see cref="configs"/>, usually through <see cref="ReadRows"/>.</summary>
    public abstract void Initialize();

    /// <summary>Every record, in the table's row order.</summary>
    public List<TConfig> GetConfigs() => new(_inRowOrder);

    /// <summary>
    /// Files one record per row. <paramref name="read"/> may throw <see cref="FormatException"/> from the
    /// row's number readers; the row is then skipped.
    /// </summary>
    /// <param name="cellsNeeded">Rows with fewer cells are skipped.</param>
    protected void ReadRows(int cellsNeeded, Func<RowData, (string Id, TConfig Config)> read)
    {
        configs.Clear();
        _inRowOrder.Clear();
        foreach (var row in data.rowList)
        {
            string? fault = null;
            if (row.data.Count < cellsNeeded) fault = $"has {row.data.Count} cells, {cellsNeeded} needed";
            else
            {
                try
                {
                    var (id, config) = read(row);
                    if (configs.TryAdd(id, config)) _inRowOrder.Add(config);
                    else fault = $"repeats the id \"{id}\"";
                }
                catch (FormatException e)
                {
                    fault = e.Message;
                }
            }
            if (fault is not null) Debug.LogError($"Table {tableName}, line {row.line}: {fault}; the row is left out");
        }
    }
}
