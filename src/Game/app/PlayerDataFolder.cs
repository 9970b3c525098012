using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// The windowed game's data folder for one run: the claim on the folder, the log file and the prefs
/// store, closed (flushed) at the end. The folder is claimed before the window opens, so a second copy
/// refuses at once; the store opens once the window is up, its log file open to say what went wrong.
/// </summary>
public sealed class PlayerDataFolder : IDisposable
{
    private readonly DataFolderLock _claim;

    private PreferenceStore? _prefs;

    private PlayerDataFolder(string path, DataFolderLock claim)
    {
        Path = path;
        _claim = claim;
    }

    public string Path { get; }

    /// <summary>The folder, claimed for this process; null (said on the console and in its log) when another copy holds it.</summary>
    public static PlayerDataFolder? Open(string? overrideDir)
    {
        var path = DataPaths.Resolve(overrideDir);
        var claim = DataFolderLock.TryAcquire(path, out var refusal);
        if (claim is null)
        {
            // No game runs yet: the refusal goes to the folder's log through a log of its own.
            var clock = new SystemClock();
            using var log = new LogSinks(() => clock.UtcNow);
            log.OpenFile(DataPaths.Logs(path));
            log.Error($"Not starting: {refusal}. Close the other copy, or give another --data-dir.");
            return null;
        }
        return new PlayerDataFolder(path, claim);
    }

    /// <summary>Makes this folder the runtime's: its data path, its prefs store and its log file.</summary>
    public void Install(GameRuntime runtime)
    {
        runtime.DataPath = Path;
        runtime.Log.OpenFile(DataPaths.Logs(Path));
        Debug.Log($"Zanyx Merge {Application.Version}, data in {Path}");
        _prefs = PreferenceStore.Open(DataPaths.Prefs(Path));
        runtime.Services.Set(_prefs);
    }

    public void Dispose()
    {
        _prefs?.Dispose();
        _claim.Dispose();
    }
}
