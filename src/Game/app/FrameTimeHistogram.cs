namespace ZanyxMerge.Game.App;

/// <summary>
/// Frame times of a run of any length in fixed memory: counts in 1 µs bins up to one second, longer
/// frames in the last bin. A soak plays millions of frames; keeping each one would take gigabytes.
/// </summary>
public sealed class FrameTimeHistogram
{
    private const double BinMs = 0.001;
    private readonly int[] _bins = new int[1_000_000];
    private long _count;

    public void Add(double milliseconds)
    {
        int bin = (int)Math.Clamp(milliseconds / BinMs, 0, _bins.Length - 1);
        _bins[bin]++;
        _count++;
    }

    /// <summary>The time at quantile <paramref name="q"/> (0 to 1), to the bin's width; 0 before any frame.</summary>
    public double Percentile(double q)
    {
        if (_count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(q * _count), 1, _count);
        long seen = 0;
        for (int i = 0; i < _bins.Length; i++)
        {
            seen += _bins[i];
            if (seen >= rank) return (i + 0.5) * BinMs;
        }
        return (_bins.Length - 0.5) * BinMs;
    }
}
