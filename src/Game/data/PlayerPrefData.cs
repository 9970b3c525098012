using System.Globalization;
using Newtonsoft.Json;
using ZanyxMerge.Platform;

namespace DataLoader.Runtime.QuorvelLocalData;

/// <summary>
/// One saved record: the whole data object as JSON text under a fixed player-preference key, written with
/// the serializer's default settings (public fields by name in declaration order, enums as integers).
/// The object loads when it is made, so it always holds stored or default data; every save writes the
/// whole record and commits the store. Main thread only.
/// </summary>
/// <typeparam name="T">The record's data class; members missing from a stored text keep its constructor's values.</typeparam>
public abstract class PlayerPrefData<T> : IGet, ILoad where T : class, new()
{
    /// <summary>
    /// Followed by a UTC time stamp, the key under which a stored text that could not be read in full is
    /// kept for a person to look at; each fault gets its own key, so a later one never overwrites it.
    /// </summary>
    public const string CorruptSuffix = ".corrupt-";

    protected T _data = null!;

    protected PlayerPrefData()
    {
        OnLoad("");
    }

    /// <summary>Reloads from the store and returns the record object itself.</summary>
    public virtual object GetData()
    {
        OnLoad("");
        return this;
    }

    /// <summary>Fresh data for a player with nothing stored; most records save it at once.</summary>
    protected abstract T DefaultData();

    /// <summary>The record's player-preference key.</summary>
    public abstract string KeyData();

    /// <summary>
    /// Replaces the data with the stored text, or with the default when nothing is stored. Changes not yet
    /// saved are dropped. The path is not used.
    /// </summary>
    public virtual void OnLoad(string path)
    {
        string key = KeyData();
        if (!PlayerPrefs.HasKey(key))
        {
            _data = DefaultData();
            return;
        }
        string text = PlayerPrefs.GetString(key);
        var faults = new List<string>();
        var parsed = RecordReader.Read<T>(text, faults);
        if (parsed is not null) Repair(parsed, faults);
        if (parsed is not null && faults.Count == 0)
        {
            _data = parsed;
            return;
        }
        string aside = KeepAside(key, text);
        if (parsed is null)
        {
            // Not a record at all: start afresh, and take the text off its key so that a record that saves
            // no default does not report it again on every load.
            PlayerPrefs.DeleteKey(key);
            PlayerPrefs.Save();
            Debug.LogError($"Record '{key}' ({GetType().Name}) could not be read and starts from its defaults; its text is kept under '{aside}'");
            _data = DefaultData();
            return;
        }
        // One bad member costs only itself; the mended record is written back so it is reported once.
        _data = parsed;
        Save();
        Debug.LogWarning($"Record '{key}' ({GetType().Name}) had {faults.Count} unreadable value(s), each reset to its default: "
                       + string.Join("; ", faults.Take(5)) + (faults.Count > 5 ? "; ..." : "") + $"; its text is kept under '{aside}'");
    }

    /// <summary>
    /// Checks a record's own rules on freshly read data (ranges a type alone cannot say), mends what breaks
    /// them and adds one line to <paramref name="faults"/> for each.
    /// </summary>
    protected virtual void Repair(T data, List<string> faults)
    {
    }

    private static string KeepAside(string key, string text)
    {
        var stamp = GameClock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = key + CorruptSuffix + stamp;
        for (int n = 2; PlayerPrefs.HasKey(aside); n++) aside = $"{key}{CorruptSuffix}{stamp}-{n}";
        PlayerPrefs.SetString(aside, text);
        return aside;
    }

    /// <summary>Reloads from the store and returns the data.</summary>
    public T GetSaveData()
    {
        OnLoad("");
        return _data;
    }

    /// <summary>Writes the whole data as JSON under the key and commits the store.</summary>
    public virtual void Save()
    {
        PlayerPrefs.SetString(KeyData(), JsonConvert.SerializeObject(_data));
        PlayerPrefs.Save();
    }

    public virtual void Save(T dataValue)
    {
        _data = dataValue;
        Save();
    }
}
