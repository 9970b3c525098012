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
        return new PlayerDataFolder(path, PreferenceStore.Open(DataPaths.Prefs(path)));
    }

    /// <summary>Makes this folder the runtime's: its data path, its prefs store and its log file.</summary>
    public void Install(GameRuntime runtime)
    {
        runtime.DataPath = Path;
        runtime.Services.Set(Prefs);
        runtime.Log.OpenFile(DataPaths.Logs(Path));
        Debug.Log($"Zanyx Merge {Application.Version}, data in {Path}");
    }

    public void Dispose() => Prefs.Dispose();
}
