using System.Diagnostics;
using Newtonsoft.Json;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>`--headless`: runs the game on the virtual clock, optionally with a bot, and writes the figures.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        // Without --data-dir a headless run plays in a throwaway folder and leaves the player's save alone.
        using var host = new HeadlessHost(options.WindowWidth, options.WindowHeight, dataPath: options.DataDir is null ? null : DataPaths.Resolve(options.DataDir));
        GameApp.Start(options);
        host.Frame();
        var scene = SceneManager.ActiveScene.Name;
        IAutoplayBot? bot = options.Autoplay ? AutoplayBots.Create(scene, options.Seed ?? 1) : null;
        if (options.Autoplay && bot is null)
        {
            Console.Error.WriteLine($"No autoplay bot for the scene '{scene}'");
            return 65;
        }

        int frames = (int)MathF.Ceiling(options.Seconds / host.FrameTime);
        var frameMs = new double[frames];
        var watch = new Stopwatch();
        int minuteFrame = (int)MathF.Ceiling(60f / host.FrameTime);
        double? memoryAtMinute = null;
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            host.Frame();
            frameMs[i] = watch.Elapsed.TotalMilliseconds;
            if (i == minuteFrame) memoryAtMinute = ManagedMegabytes();
        }

        var report = bot?.Report() ?? new Dictionary<string, object?>();
        report["scene"] = scene;
        report["frames"] = host.Frames;
        report["seconds"] = options.Seconds;
        Array.Sort(frameMs);
        report["stepMs"] = new Dictionary<string, double>
        {
            ["median"] = Math.Round(Percentile(frameMs, 0.5), 4),
            ["p99"] = Math.Round(Percentile(frameMs, 0.99), 4),
        };
        report["peakMemoryMB"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1);
        report["managedMemoryMB"] = new Dictionary<string, double?>
        {
            ["afterFirstMinute"] = memoryAtMinute,
            ["atEnd"] = ManagedMegabytes(),
        };
        report["errors"] = host.Errors.Count;
        var json = JsonConvert.SerializeObject(report, Formatting.Indented);
        if (options.ReportPath is not null)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(options.ReportPath));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllText(options.ReportPath, json);
        }
        Console.WriteLine(json);
        return 0;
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
