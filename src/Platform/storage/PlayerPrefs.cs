namespace ZanyxMerge.Platform;

/// <summary>
/// The game's preference calls, served by the current <see cref="PreferenceStore"/>. The host opens the
/// store and hands it to <see cref="Use"/>; <see cref="Save"/> commits. Each thread may have its own store
/// (tests run side by side); a thread that never called <see cref="Use"/> gets the last one given to any.
/// </summary>
public static class PlayerPrefs
{
    [ThreadStatic] private static PreferenceStore? t_store;
    private static volatile PreferenceStore? s_processStore;
    private static readonly object s_fallbackGate = new();

    /// <summary>The store of this thread; before any <see cref="Use"/>, one in memory (logged once).</summary>
    public static PreferenceStore Current => t_store ?? s_processStore ?? MakeFallback();

    /// <summary>Makes <paramref name="store"/> current for this thread, and for threads that have none of their own.</summary>
    public static void Use(PreferenceStore store)
    {
        t_store = store;
        s_processStore = store;
    }

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Commits every change since the last save, all at once.</summary>
    public static void Save() => Current.Flush();

    private static PreferenceStore MakeFallback()
    {
        lock (s_fallbackGate)
        {
            if (s_processStore is null)
            {
                Debug.LogWarning("prefs: no store was opened; keeping prefs in memory");
                s_processStore = PreferenceStore.InMemory();
            }
            return s_processStore;
        }
    }
}
