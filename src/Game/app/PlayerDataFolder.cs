using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>The windowed game's data folder for one run: the log file and the prefs store, closed (flushed) at the end.</summary>
public sealed class PlayerDataFolder : IDisposable
{
    private PlayerDataFolder(string path, PreferenceStore prefs)
    {
        Path = path;
        Prefs = prefs;
    }

    public string Path { get; }

    public PreferenceStore Prefs { get; }

    public static PlayerDataFolder Open(string? overrideDir)
    {
        var path = DataPaths.Resolve(overrideDir);
        Debug.OpenLogFile(DataPaths.Logs(path));
        Debug.Log($"Zanyx Merge {Application.Version}, data in {path}");
        var prefs = PreferenceStore.Open(DataPaths.Prefs(path));
        PlayerPrefs.Use(prefs);
        return new PlayerDataFolder(path, prefs);
    }

    public void Dispose()
    {
        Prefs.Dispose();
        Debug.CloseLogFile();
    }
}
