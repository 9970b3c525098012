namespace ZanyxMerge.Platform;

/// <summary>
/// The player's preferences: typed values by key, read from memory and saved to a SQLite file.
/// Every value is loaded at open, so reads never touch the disk (the game reads some every frame).
/// Writes change memory at once and wait for <see cref="Flush"/>, which commits all of them in one
/// transaction: after a crash the file holds the last flush whole, never part of one. Closing flushes.
/// A key holds one kind; asking for another kind gives the default. Safe to use from any thread.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    // Writes since the last flush; null marks a deleted key.
    private readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);
    private bool _clearPending;
    private PreferenceDatabase? _database;
    private int _errorCount;

    private PreferenceStore(string? path)
    {
        FilePath = path;
        if (path is null) return;
        _database = PreferenceDatabase.Open(path, _values, out var problem);
        SaveError = problem;
        if (problem is not null) _errorCount++;
    }

    private PreferenceStore(string path, Dictionary<string, object> values, string problem)
    {
        FilePath = path;
        foreach (var (key, value) in values) _values[key] = value;
        SaveError = problem;
    }

    /// <summary>
    /// Opens the store saved at <paramref name="path"/>, creating it and its folder when missing. A corrupt file is
    /// moved aside and the store starts empty; an unusable folder gives a store in memory. Both are logged.
    /// </summary>
    public static PreferenceStore Open(string path) => new(path);

    /// <summary>
    /// Loads SQLite and runs one statement on a database in memory, touching no file, so that the first
    /// <see cref="Open"/> finds the library ready; safe to call from any thread.
    /// </summary>
    public static void WarmUp() => PreferenceDatabase.WarmUp();

    /// <summary>A store that saves nothing: for tests, and for when no file can be written.</summary>
    public static PreferenceStore InMemory() => new(null);

    /// <summary>
    /// The values saved at <paramref name="path"/>, read without changing anything on disk, in a store that
    /// never saves; null, with the reason, when there is nothing to read (no file, not a prefs database).
    /// </summary>
    public static PreferenceStore? ReadOnly(string path, out string? problem)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!PreferenceDatabase.TryRead(path, values, out problem)) return null;
        return new PreferenceStore(path, values, "opened read-only");
    }

    /// <summary>Why a store opened on a file does not save (read-only folder, full disk...); null when it does.</summary>
    public string? SaveError { get; }

    /// <summary>Failures of the file so far: the open, and every commit the disk refused.</summary>
    public int ErrorCount
    {
        get { lock (_gate) return _errorCount; }
    }

    /// <summary>The file asked for at open; null for a store made in memory.</summary>
    public string? FilePath { get; }

    /// <summary>False when values live only in memory (made so, the file was unusable, or the store is closed).</summary>
    public bool IsPersistent
    {
        get { lock (_gate) return _database is not null; }
    }

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Remove(key)) return;
            _pending[key] = null;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            _pending.Clear();
            _clearPending = true;
        }
    }

    /// <summary>Commits every write since the last flush in one transaction. A failed commit is logged and kept for the next flush.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (_database is null || (_pending.Count == 0 && !_clearPending)) return;
            if (!_database.Write(_clearPending, _pending))
            {
                _errorCount++;
                return;
            }
            _pending.Clear();
            _clearPending = false;
        }
    }

    /// <summary>Every key and its value (string, int or float), in ordinal order of the keys.</summary>
    public OrderedDictionary<string, object> Dump()
    {
        lock (_gate)
        {
            var dump = new OrderedDictionary<string, object>(_values.Count, StringComparer.Ordinal);
            foreach (var key in _values.Keys.Order(StringComparer.Ordinal)) dump.Add(key, _values[key]);
            return dump;
        }
    }

    /// <summary>Flushes and closes the file; the store then keeps working in memory only.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            Flush();
            _database?.Dispose();
            _database = null;
        }
    }

    private void Set(string key, object value)
    {
        lock (_gate)
        {
            _values[key] = value;
            _pending[key] = value;
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (_gate) return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }
}
