using Newtonsoft.Json;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Run with --help to see the options.");
            return 64;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.Bench is not null) return Benchmarks.Run(options.Bench);
        if (options.DumpPrefs) return DumpPrefs(options.DataDir);
        if (options.Headless) return HeadlessRun.Run(options);

        using var data = PlayerDataFolder.Open(options.DataDir);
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
            runtime.DataPath = data.Path;
            GameApp.Start(options);
            if (options.Autoplay) runtime.Tick(0f);
            if (options.Autoplay && AutoplayBots.Create(SceneManager.ActiveScene.Name, options.Seed ?? Environment.TickCount) is null)
                Debug.LogWarning("No autoplay bot for this scene");
        });
    }

    // Stdout carries only the JSON; anything the store has to say goes to stderr.
    private static int DumpPrefs(string? dataDir)
    {
        Debug.WriteToConsole = false;
        Debug.MessageLogged += (level, message) => Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
        using var store = PreferenceStore.Open(DataPaths.Prefs(DataPaths.Resolve(dataDir)));
        Console.WriteLine(JsonConvert.SerializeObject(store.Dump(), Formatting.Indented));
        return 0;
    }
}
