using System.Globalization;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace ZanyxMerge.Game.App;

/// <summary>
/// `--bench tournament`: the work the tournament manager does on the main thread, against the real prefs
/// store on disk: a pass that moves every bot of both tournaments (timed 200 times), and the start of a
/// season with its 70 bots (timed 50 times).
/// </summary>
public static class TournamentBenchmark
{
    private const int Passes = 200, Seasons = 50, Warmup = 10;

    public static string Run()
    {
        using var host = new HeadlessHost(console: false);
        GameApp.CreateLastingServices();
        // The trusted time as a fetch would leave it; no network is asked.
        GameClock.Current.SetTrustedUtc(GameClock.UtcNow);
        var manager = TournamentManagerController.Create();
        manager.isIgnoreTime = true;
        host.Frame();
        manager.CancelInvoke();

        var seasons = Time(Seasons, () => manager.CreateTournament("Normal"));
        var passes = Time(Passes, () => manager.UpdateBot(GameClock.UtcNow));
        return "{" + string.Join(",",
            "\"name\":\"tournament\"",
            $"\"medianUs\":{Us(Percentile(passes, 0.5))}",
            $"\"p99Us\":{Us(Percentile(passes, 0.99))}",
            $"\"seasonMedianUs\":{Us(Percentile(seasons, 0.5))}",
            $"\"seasonP99Us\":{Us(Percentile(seasons, 0.99))}",
            $"\"bots\":{TournamentManagerController.BotCount}") + "}";
    }

    private static List<double> Time(int count, Action work)
    {
        var times = new List<double>(count);
        var watch = new Stopwatch();
        for (int i = 0; i < Warmup + count; i++)
        {
            watch.Restart();
            work();
            if (i >= Warmup) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    private static double Percentile(List<double> values, double q) => HeadlessRun.Percentile(values.Order().ToArray(), q);

    private static string Us(double ms) => Math.Round(ms * 1000, 1).ToString(CultureInfo.InvariantCulture);
}
