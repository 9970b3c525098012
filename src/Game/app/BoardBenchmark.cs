using System.Globalization;
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace ZanyxMerge.Game.App;

/// <summary>
/// `--bench board`: the merge board filled with 100 characters of mixed levels that settle and merge.
/// Headless, the whole frame (update only) is timed over 600 frames; in a window (when a display is
/// there), update and draw together over the same number of frames, and the window's peak memory.
/// </summary>
public static class BoardBenchmark
{
    private const int Characters = 100;
    private const int Frames = 600;

    /// <summary>Frames left out at the start: the first overlaps resolve and the code warms up.</summary>
    private const int Warmup = 30;

    public static string Run()
    {
        // A first pass lets the runtime start compiling the hot code to its optimised tier, which it does
        // in the background and later on a busy machine; the window and a second headless pass are timed
        // after it, so the figures are those of a game that has been running a while. A headless pass
        // decodes no pictures, so the process's peak memory, read after the window, is the window's.
        Headless(out _);
        var window = Windowed();
        double peakMemory = PeakMegabytes();
        var headless = Headless(out int left);
        var fields = new List<string>
        {
            "\"name\":\"board\"",
            $"\"medianUs\":{Us(Percentile(headless, 0.5))}",
            $"\"p99Us\":{Us(Percentile(headless, 0.99))}",
            $"\"characters\":{Characters}",
            $"\"charactersLeft\":{left}",
            $"\"frames\":{Frames}",
        };
        if (window.Count > 0)
        {
            fields.Add($"\"windowMedianUs\":{Us(Percentile(window, 0.5))}");
            fields.Add($"\"windowP99Us\":{Us(Percentile(window, 0.99))}");
            fields.Add($"\"peakMemoryMB\":{peakMemory.ToString(CultureInfo.InvariantCulture)}");
        }
        else
        {
            fields.Add("\"window\":\"no display\"");
        }
        return "{" + string.Join(",", fields) + "}";
    }

    private static List<double> Headless(out int left)
    {
        using var host = new HeadlessHost(console: false);
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        host.LoadScene(GameplayScene.Name);
        host.Frame();
        Fill();
        var times = new List<double>(Frames);
        var watch = new Stopwatch();
        for (int i = 0; i < Warmup + Frames; i++)
        {
            watch.Restart();
            host.Frame();
            if (i >= Warmup) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        left = MergoGameManager.Instance?.boardContainer?.ChildCount ?? 0;
        return times;
    }

    private static List<double> Windowed()
    {
        var times = new List<double>(Frames);
        int warmup = Warmup;
        var options = new WindowedHostOptions
        {
            ExitAfterFrames = Frames + warmup,
            FrameMeasured = ms =>
            {
                if (warmup-- <= 0) times.Add(ms);
            },
        };
        int code = BenchmarkConsole.Quietly(() => new WindowedHost(options).Run(_ =>
        {
            GameApp.CreateLastingServices();
            GameApp.RegisterScenes();
            SceneManager.LoadScene(GameplayScene.Name);
            // After the manager's Start, which picks the ladder.
            SceneManager.SceneLoaded += _ => new GameObject("BoardFiller").AddComponent<BoardBenchmarkFiller>();
        }));
        if (code != 0) times.Clear();
        return times;
    }

    private static double PeakMegabytes() =>
        Math.Round(System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1);

    /// <summary>
    /// Rows of characters of levels 0 to 5 side by side across the box and up above it, a seeded mix so
    /// runs compare; none overlaps another at the start, so what is timed is the pile settling and merging.
    /// The end zone is taken away: a pile that reaches it would end the game and freeze the board, and the
    /// frames timed after that would be of a board at rest.
    /// </summary>
    internal static void Fill()
    {
        var manager = MergoGameManager.Instance;
        var ladder = manager?.zanyxConfigSciptable?.ZanyxLevelConfig;
        if (manager is null || ladder is null) return;
        foreach (var zone in EngineObject.FindObjectsOfType<EndGameBarController>()) EngineObject.Destroy(zone);
        var random = new Random(7);
        var radii = new Dictionary<int, float>();
        float x = -GameplayScene.InnerHalfWidth, y = GameplayScene.FloorTop, rowHeight = 0f;
        for (int i = 0; i < Characters; i++)
        {
            int level = random.Next(0, 6);
            if (!radii.TryGetValue(level, out float radius)) radii[level] = radius = RadiusOf(ladder[level], manager.objectScale);
            if (x + 2 * radius > GameplayScene.InnerHalfWidth)
            {
                x = -GameplayScene.InnerHalfWidth;
                y += rowHeight + 0.05f;
                rowHeight = 0f;
            }
            var position = new Vector3(x + radius, y + radius, 0);
            x += 2 * radius + 0.05f;
            rowHeight = MathF.Max(rowHeight, 2 * radius);
            var character = EngineObject.Instantiate(ladder[level].characterTemplate!, position, 0f);
            character.Transform.SetParent(manager.boardContainer);
            float size = ladder[level].scaleOffset * manager.objectScale;
            character.Transform.LocalScale = new Vector3(size, size, 1f);
            var controller = character.GetComponent<QzMergoObjectController>()!;
            controller.id = level;
            controller.Drop(true);
        }
    }

    private static float RadiusOf(ZanyxInformation level, float objectScale)
    {
        var probe = EngineObject.Instantiate(level.characterTemplate!);
        float radius = (probe.GetComponent<CircleCollider2D>()?.Radius ?? 0.5f) * level.scaleOffset * objectScale;
        EngineObject.DestroyImmediate(probe);
        return radius;
    }

    private static double Percentile(List<double> values, double q)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return HeadlessRun.Percentile(sorted, q);
    }

    private static string Us(double ms) => Math.Round(ms * 1000, 1).ToString(CultureInfo.InvariantCulture);
}
