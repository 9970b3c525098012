namespace ZanyxMerge.Platform;

/// <summary>
/// A headless runtime on a worker thread that runs game code once before the player's runtime needs it.
/// Loading types, fixing up precompiled code and filling first-use caches cost more than most of what a
/// scene does when it first opens, and they are paid once for the whole process: a scene built here first
/// then opens several times faster on screen. Nothing it does is seen, heard, sent or kept: it draws
/// nothing, plays silently, reaches this machine only, keeps prefs in memory and its other files in a
/// temporary folder it removes, and logs nowhere.
/// </summary>
public sealed class WarmupHost : IDisposable
{
    private const float FrameTime = 1f / 60f;

    private readonly string _dataPath;

    private WarmupHost()
    {
        RenderResources.EnsureRegistered(); // the window registers them too, but a warm-up may run before or without one
        Runtime = new GameRuntime();
        Runtime.Host.IsHeadless = true;
        Runtime.GetSystem<AudioSystem>().Silent = true;
        Runtime.Log.WriteToConsole = false;
        _dataPath = Directory.CreateTempSubdirectory("zanyx-warmup-").FullName;
        Runtime.DataPath = _dataPath;
        Runtime.Services.Set(PreferenceStore.InMemory());
        LoopbackOnlyHttp.InstallIn(Runtime);
        // Awaits begun in a frame resume in a frame, on this thread, as they do in the player's runtime.
        SynchronizationContext.SetSynchronizationContext(Runtime.SyncContext);
    }

    public GameRuntime Runtime { get; }

    /// <summary>Runs frames of game time until <paramref name="seconds"/> have passed, or the process is leaving.</summary>
    public void Step(float seconds)
    {
        for (float t = 0f; t < seconds && !Runtime.Host.QuitRequested; t += FrameTime) Runtime.Tick(FrameTime);
    }

    /// <summary>
    /// Starts <paramref name="script"/> on a background thread of low priority, in a fresh warm-up runtime
    /// disposed after it; <paramref name="finished"/>, if given, hears on that thread how many errors the run
    /// logged (a throw counts as one) and the first of them.
    /// </summary>
    public static Thread Begin(Action<WarmupHost> script, Action<int, string?>? finished = null)
    {
        var thread = new Thread(() => Run(script, finished)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Warm-up" };
        thread.Start();
        return thread;
    }

    private static void Run(Action<WarmupHost> script, Action<int, string?>? finished)
    {
        int errors = 0;
        string? first = null;
        void Count(string message)
        {
            errors++;
            first ??= message;
        }
        try
        {
            using var host = new WarmupHost();
            host.Runtime.Log.MessageLogged += (level, message) =>
            {
                if (level == LogLevel.Error) Count(message);
            };
            script(host);
        }
        catch (Exception e)
        {
            // Only a head start: what failed here fails again where the player's runtime needs it, and is reported there.
            Count(e.Message);
        }
        finished?.Invoke(errors, first);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try
        {
            Directory.Delete(_dataPath, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still held; the temporary folder is the system's to clear.
        }
    }
}
