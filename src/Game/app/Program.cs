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
        if (options.Headless) return HeadlessRun.Run(options);

        var host = new WindowedHost(new WindowedHostOptions
        {
            Title = "Zanyx Merge",
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfter,
        });
        return host.Run(runtime => GameApp.Start(options));
    }
}
