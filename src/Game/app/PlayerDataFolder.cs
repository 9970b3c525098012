using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// The windowed game's data folder for one run: the claim on the folder, the log file and the prefs
/// store, closed (flushed) at the end.
/// </summary>
public sealed class PlayerDataFolder : IDisposable
{
    private readonly DataFolderLock _claim;

    private PlayerDataFolder(string path, DataFolderLock claim, PreferenceStore prefs)
    {
        Path = path;
        _claim = claim;
        Prefs = prefs;
    }

    public string Path { get; }

    public PreferenceStore Prefs { get; }

    /// <summary>The folder, claimed for this process; null (said on the console and in its log) when another copy holds it.</summary>
    public static PlayerDataFolder? Open(string? overrideDir)
    {
        var path = DataPaths.Resolve(overrideDir);
        Debug.OpenLogFile(DataPaths.Logs(path));
        var claim = DataFolderLock.TryAcquire(path, out var refusal);
        if (claim is null)
        {
            Debug.LogError($"Not starting: {refusal}. Close the other copy, or give another --data-dir.");
            Debug.CloseLogFile();
            return null;
        }
        Debug.Log($"Zanyx Merge {Application.Version}, data in {path}");
        var prefs = PreferenceStore.Open(DataPaths.Prefs(path));
        PlayerPrefs.Use(prefs);
        return new PlayerDataFolder(path, claim, prefs);
    }

    public void Dispose()
    {
        Prefs.Dispose();
        _claim.Dispose();
        Debug.CloseLogFile();
    }
}
