namespace ZanyxMerge.Platform;

/// <summary>
/// The game's preference calls, served by the <see cref="PreferenceStore"/> installed in the current
/// runtime's services (the host opens it there); <see cref="Save"/> commits.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The runtime's store; when the host installed none, one in memory (logged once).</summary>
    public static PreferenceStore Current => GameRuntime.Current.Services.GetOrCreate(MakeFallback);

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
        Debug.LogWarning("prefs: no store was opened; keeping prefs in memory");
        return PreferenceStore.InMemory();
    }
}
