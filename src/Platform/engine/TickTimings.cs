using System.Diagnostics;

namespace ZanyxMerge.Platform;

/// <summary>The benchmarks' figures from spans measured in <see cref="Stopwatch"/> ticks (real elapsed time, not the game's clock).</summary>
internal static class TickTimings
{
    public static double Microseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    /// <summary>The median and 99th percentile of <paramref name="ticks"/>, in microseconds; sorts the list.</summary>
    public static (double MedianUs, double P99Us) Summarise(List<long> ticks)
    {
        ticks.Sort();
        return (Microseconds(ticks[ticks.Count / 2]), Microseconds(ticks[(int)Math.Ceiling(ticks.Count * 0.99) - 1]));
    }
}
