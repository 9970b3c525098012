using System.Globalization;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// `--bench switch`: in the window, on a fresh data folder, Loading → Gameplay (the first switch of a new
/// player, with everything it first reaches) and Home → Gameplay. Reports the longest frame (update and
/// draw) of the two switches, each from its request until the iris has opened, and the median frame of
/// the seconds of play after.
/// </summary>
public static class SwitchBenchmark
{
    /// <summary>A bound on the run should a switch never come: a minute of frames at 60 per second.</summary>
    private const int MaxFrames = 3600;

    public static string Run()
    {
        var frames = new List<double>(MaxFrames);
        SwitchBenchmarkDriver? driver = null;
        var folder = Directory.CreateTempSubdirectory("zanyx-switch-");
        int code;
        try
        {
            StartupWarmup.Begin(LoadingScene.Name, folder.FullName);
            using var data = PlayerDataFolder.Open(folder.FullName);
            if (data is null) return "{\"name\":\"switch\",\"window\":\"data folder in use\"}";
            var options = new WindowedHostOptions { ExitAfterFrames = MaxFrames, FrameMeasured = frames.Add };
            code = BenchmarkConsole.Quietly(() => new WindowedHost(options).Run(runtime =>
            {
                data.Install(runtime);
                GameApp.CreateLastingServices();
                GameApp.RegisterScenes();
                var settings = Foundation.GameSettings.Load(Application.DataPath);
                Application.TargetFrameRate = settings.targetFrameRate;
                driver = new GameObject("SwitchBenchmark").AddComponent<SwitchBenchmarkDriver>();
                driver.CountFramesWith(() => frames.Count);
                SceneManager.LoadScene(LoadingScene.Name);
                SceneWarmup.CreateFor(LoadingScene.Name, settings);
            }));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        if (code != 0 || driver is null || frames.Count == 0) return "{\"name\":\"switch\",\"window\":\"no display\"}";
        if (driver.Switches.Count < 2 || driver.Steady.Last < driver.Steady.First)
            return $"{{\"name\":\"switch\",\"error\":\"only {driver.Switches.Count} of 2 switches ran in {frames.Count} frames\"}}";

        var longest = driver.Switches.Select(s => Longest(frames, s)).ToArray();
        // The frame that asked to quit is not drawn.
        int last = Math.Min(driver.Steady.Last, frames.Count - 1);
        var steady = frames.GetRange(driver.Steady.First, last - driver.Steady.First + 1).ToArray();
        Array.Sort(steady);
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"name\":\"switch\",\"longestMs\":{longest.Max():F1},\"loadingToGameplayMs\":{longest[0]:F1},\"homeToGameplayMs\":{longest[1]:F1},\"medianMs\":{HeadlessRun.Percentile(steady, 0.5):F2},\"p99Ms\":{HeadlessRun.Percentile(steady, 0.99):F2},\"frames\":{frames.Count}}}");
    }

    private static double Longest(List<double> frames, (int First, int Last) range)
    {
        double longest = 0;
        for (int i = Math.Max(0, range.First); i <= range.Last && i < frames.Count; i++) longest = Math.Max(longest, frames[i]);
        return longest;
    }
}
