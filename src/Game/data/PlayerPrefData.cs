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
    /// <summary>Appended to the key of a stored text that could not be read, which is kept there for a person to look at.</summary>
    public const string CorruptSuffix = ".corrupt";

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
        var parsed = Parse(text);
        if (parsed is not null)
        {
            _data = parsed;
            return;
        }
        // An unreadable record must not stop the game: start it afresh and keep the text, removed from
        // its own key so that a record that saves no default does not report it again on every load.
        PlayerPrefs.SetString(key + CorruptSuffix, text);
        PlayerPrefs.DeleteKey(key);
        PlayerPrefs.Save();
        Debug.LogError($"Record '{key}' ({GetType().Name}) could not be read and starts from its defaults; its text is kept under '{key}{CorruptSuffix}'");
        _data = DefaultData();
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

    // Null for text that is not JSON, is not an object of T (an array, a wrong type, an unknown enum key) or is "null".
    private static T? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
