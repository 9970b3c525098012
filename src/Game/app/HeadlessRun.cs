using System.Diagnostics;
using Newtonsoft.Json;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>`--headless`: runs the game on the virtual clock, optionally with a bot, and writes the figures.</summary>
public static class HeadlessRun
{
    /// <summary>Frames a replay may run past its recorded end before it counts as not having ended: the scene's load and a margin.</summary>
    public const int ReplayGraceFrames = 600;

    public static int Run(LaunchOptions options, ReplayRecord? replay = null)
    {
        // Without --data-dir a headless run plays in a throwaway folder and leaves the player's save alone.
        var dataPath = options.DataDir is null ? null : DataPaths.Resolve(options.DataDir);
        string? refusal = null;
        using var claim = dataPath is null ? null : DataFolderLock.TryAcquire(dataPath, out refusal);
        if (dataPath is not null && claim is null)
        {
            Console.Error.WriteLine($"Not starting: {refusal}");
            return Program.ExitFolderInUse;
        }
        using var signals = new QuitSignals();
        // The calendar moves with the run's frames: expiries and pacing fall on the same frame every run.
        var system = new SystemClock();
        var clock = new FrameTimeClock(system.UtcNow, system.LocalNow - system.UtcNow);
        // A replay runs frames of the length it was recorded with.
        float frameTime = replay?.frameSeconds ?? 1f / 60f;
        using var http = new HttpService();
        using var host = new HeadlessHost(options.WindowWidth, options.WindowHeight, frameTime, dataPath: dataPath, services: s =>
        {
            s.Set<IGameClock>(clock);
            // The trusted time is the run's calendar too: no probe waits on the network, and a season ends on the same frame every run.
            s.Set<IHttpClient>(new CalendarDateHttp(clock, http));
        });
        // The same seed and options give the same run, figure for figure.
        GameRandom.Seed(options.Seed ?? 1);
        GameApp.Start(options, replay);
        // The remote values come from real I/O; they must be in force at the same frame of every run.
        if (FirebaseRemoteConfig.Instance?.FetchTask is { } fetch)
        {
            var timeout = GameSettings.Load(host.Runtime.DataPath).remoteConfigTimeoutSeconds;
            if (!host.AwaitBetweenFrames(fetch, TimeSpan.FromSeconds(timeout + 1f)))
                Console.Error.WriteLine("The remote configuration did not answer in time; the run may not repeat");
        }
        host.Frame();
        var scene = SceneManager.ActiveScene.Name;
        IAutoplayBot? bot = options.Autoplay ? AutoplayBots.Create(scene, options.Seed ?? 1) : null;
        if (options.Autoplay && bot is null)
        {
            Console.Error.WriteLine($"No autoplay bot for the scene '{scene}'");
            return 65;
        }

        int frames = replay is null ? (int)MathF.Ceiling(options.Seconds / host.FrameTime) : replay.endFrame + ReplayGraceFrames;
        ReplayPlayback? playback = null;
        var frameMs = new FrameTimeHistogram();
        var watch = new Stopwatch();
        int minuteFrame = (int)MathF.Ceiling(60f / host.FrameTime);
        double? memoryAtMinute = null;
        for (int i = 0; i < frames && !signals.Requested && playback?.Outcome is null or ReplayOutcome.Playing; i++)
        {
            if (replay is not null && playback is null && MergoGameManager.Exists) playback = MergoGameManager.Instance!.Playback;
            watch.Restart();
            host.Frame();
            frameMs.Add(watch.Elapsed.TotalMilliseconds);
            // Counted in frames played: after frame i, i + 1 have run.
            if (i + 1 == minuteFrame) memoryAtMinute = ManagedMegabytes();
        }
        if (signals.Requested) Console.Error.WriteLine($"{signals.Signal}: ending the run as if the window were closed");

        var report = bot?.Report() ?? new Dictionary<string, object?>();
        if (playback is not null) AddReplay(report, playback);
        report["scene"] = scene;
        report["frames"] = host.Frames;
        report["seconds"] = options.Seconds;
        report["stepMs"] = new Dictionary<string, double>
        {
            ["median"] = Math.Round(frameMs.Percentile(0.5), 4),
            ["p99"] = Math.Round(frameMs.Percentile(0.99), 4),
        };
        report["peakMemoryMB"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1);
        report["managedMemoryMB"] = new Dictionary<string, double?>
        {
            ["afterFirstMinute"] = memoryAtMinute,
            ["atEnd"] = ManagedMegabytes(),
        };
        report["errors"] = host.Errors.Count;
        report["storeErrors"] = host.Prefs.ErrorCount;
        // Closed before the report is printed: what closing logs (the board's last save, its replay) comes before the JSON.
        host.Dispose();
        var json = JsonConvert.SerializeObject(report, Formatting.Indented);
        Console.WriteLine(json);
        if (options.ReportPath is null) return 0;
        try
        {
            File.WriteAllText(options.ReportPath, json);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the report {options.ReportPath}: {e.Message}");
            return 1;
        }
    }

    private static void AddReplay(Dictionary<string, object?> report, ReplayPlayback playback)
    {
        if (playback.Outcome == ReplayOutcome.Playing) playback.Stop("it did not reach its recorded end");
        report["score"] = MergoGameManager.Exists ? MergoGameManager.Instance!.CurrentScore : 0;
        report["replay"] = new Dictionary<string, object?>
        {
            ["outcome"] = playback.Outcome.ToString(),
            ["problem"] = playback.Problem,
            ["recordedScore"] = playback.Record.score,
            ["recordedBuild"] = playback.Record.build,
            ["drops"] = playback.Record.drops.Count,
        };
    }

    /// <summary>Live managed memory after a full collection: what would grow if something leaked.</summary>
    private static double ManagedMegabytes() => Math.Round(GC.GetTotalMemory(true) / (1024.0 * 1024.0), 1);

    public static double Percentile(double[] sorted, double q)
    {
        if (sorted.Length == 0) return 0;
        int index = Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }
}
