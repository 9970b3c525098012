using System.Globalization;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;
using Process = System.Diagnostics.Process;

namespace ZanyxMerge.Game.App;

/// <summary>
/// `--bench start`: from the start of the process to the end of the first frame drawn in the window, as a
/// player launching the game waits for it (Loading, on a fresh data folder). Run it twice in a row for the
/// warm figure; the first run after a build or a reboot is the cold one.
/// </summary>
public static class StartBenchmark
{
    public static string Run()
    {
        var clock = new SystemClock();
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double mainMs = Since(started, clock);
        double setupMs = 0, firstFrameMs = 0, firstDrawMs = 0;
        var folder = Directory.CreateTempSubdirectory("zanyx-start-");
        int code;
        try
        {
            StartupWarmup.Begin(LoadingScene.Name, folder.FullName);
            using var data = PlayerDataFolder.Open(folder.FullName);
            if (data is null) return "{\"name\":\"start\",\"window\":\"data folder in use\"}";
            var options = new WindowedHostOptions
            {
                ExitAfterFrames = 1,
                FrameMeasured = ms =>
                {
                    firstFrameMs = Since(started, clock);
                    firstDrawMs = ms;
                },
            };
            code = BenchmarkConsole.Quietly(() => new WindowedHost(options).Run(runtime =>
            {
                data.Install(runtime);
                GameApp.CreateLastingServices();
                GameApp.RegisterScenes();
                SceneManager.LoadScene(LoadingScene.Name);
                setupMs = Since(started, clock);
            }));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        if (code != 0 || firstFrameMs == 0) return "{\"name\":\"start\",\"window\":\"no display\"}";
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"name\":\"start\",\"firstFrameMs\":{firstFrameMs:F1},\"mainMs\":{mainMs:F1},\"setupMs\":{setupMs:F1},\"firstDrawMs\":{firstDrawMs:F1}}}");
    }

    private static double Since(DateTime startUtc, SystemClock clock) => (clock.UtcNow - startUtc).TotalMilliseconds;
}
