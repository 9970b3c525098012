using Newtonsoft.Json;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

public static class Program
{
    /// <summary>The exit code of a command line that cannot be followed: a bad option or value, an unusable path.</summary>
    public const int ExitUsage = 2;

    /// <summary>The exit code when another copy of the game is playing on the data folder.</summary>
    public const int ExitFolderInUse = 3;

    /// <summary>The exit code when the replay asked for is refused (cut short, edited, from another build's format).</summary>
    public const int ExitBadReplay = 4;

    /// <summary>The exit code of <c>--dump-prefs</c> when there is nothing to read.</summary>
    public const int ExitNothingToRead = 1;

    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            return Refuse(e.Message);
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.Bench is not null) return Benchmarks.Run(options.Bench);
        if (options.DumpPrefs) return DumpPrefs(options.DataDir);
        if (LaunchChecks.Problem(options) is { } problem) return Refuse(problem);
        var replay = LaunchChecks.Replay(options, out var replayProblem);
        if (replayProblem is not null)
        {
            Console.Error.WriteLine(replayProblem);
            return ExitBadReplay;
        }
        if (options.Headless) return HeadlessRun.Run(options, replay);

        StartupWarmup.Begin(replay is not null ? GameplayScene.Name : GameApp.FirstSceneOf(options), DataPaths.Locate(options.DataDir));
        using var data = PlayerDataFolder.Open(options.DataDir);
        if (data is null) return ExitFolderInUse;
        var host = new WindowedHost(new WindowedHostOptions
        {
            Title = "Zanyx Merge",
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfter,
        });
        return host.Run(runtime =>
        {
            data.Install(runtime);
            if (options.Seed is { } seed) GameRandom.Seed(seed);
            GameApp.Start(options, replay);
            if (options.Autoplay) runtime.Tick(0f);
            if (options.Autoplay && AutoplayBots.Create(SceneManager.ActiveScene.Name, options.Seed ?? Environment.TickCount) is null)
                Debug.LogWarning("No autoplay bot for this scene");
        });
    }

    private static int Refuse(string message)
    {
        Console.Error.WriteLine(message);
        Console.Error.WriteLine("Run with --help to see the options.");
        return ExitUsage;
    }

    // Read-only: prints what the store holds and changes nothing on disk, even for a damaged or missing file
    // (and may run while a game plays on the folder). Stdout carries only the JSON.
    private static int DumpPrefs(string? dataDir)
    {
        var path = DataPaths.Prefs(DataPaths.Locate(dataDir));
        using var store = PreferenceStore.ReadOnly(path, out var problem);
        if (store is null)
        {
            Console.Error.WriteLine($"Nothing to read: {problem}");
            return ExitNothingToRead;
        }
        Console.WriteLine(JsonConvert.SerializeObject(store.Dump(), Formatting.Indented));
        return 0;
    }
}
