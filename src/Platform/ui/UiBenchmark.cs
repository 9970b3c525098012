using System.Diagnostics;
using System.Globalization;

namespace ZanyxMerge.Platform;

/// <summary>
/// The CPU cost of a UI frame: every canvas laid out and gathered, then drawn into a
/// <see cref="MeasuringSurface"/> (no GPU). Runs the scene <paramref name="setup"/> builds for three seconds
/// first, then times 600 frames and reports the median and 99th percentile with the number of elements.
/// </summary>
public static class UiBenchmark
{
    private const int Measured = 600;

    public static string Run(Action<HeadlessHost> setup)
    {
        // The scene's own log lines would come before the one line of figures.
        using var host = new HeadlessHost(540, 960, console: false);
        setup(host);
        host.Step(3f);
        var ui = host.Runtime.GetSystem<UiSystem>();
        var surface = new MeasuringSurface();
        var canvases = new List<Canvas>();
        var ticks = new List<long>(Measured);
        int elements = 0;
        for (int i = 0; i < Measured; i++)
        {
            host.Frame();
            canvases.Clear();
            canvases.AddRange(host.FindObjects<Canvas>().Where(c => c.DrawsItself).OrderBy(c => c.SortingOrder).ThenBy(c => c.Sequence));
            surface.Reset();
            long start = Stopwatch.GetTimestamp();
            ui.Rebuild();
            foreach (var canvas in canvases) canvas.DrawItems(surface);
            ticks.Add(Stopwatch.GetTimestamp() - start);
            elements = canvases.Sum(c => c.Items.Count);
        }
        var (median, p99) = TickTimings.Summarise(ticks);
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"name\":\"ui\",\"medianUs\":{median:F1},\"p99Us\":{p99:F1},\"elements\":{elements},\"quads\":{surface.Quads},\"glyphs\":{surface.Glyphs}}}");
    }
}
