namespace ZanyxMerge.AssetGen;

/// <summary>SplitMix64: small, fast and identical on every platform, so the art never drifts.</summary>
internal sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    /// <summary>A generator for one named item, independent of the order items are made in.</summary>
    public static Rng For(string key)
    {
        ulong h = 1469598103934665603UL ^ Program.Seed;
        foreach (char ch in key)
        {
            h ^= ch;
            h *= 1099511628211UL;
        }
        return new Rng(h);
    }

    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Int(int maxExclusive) => (int)(NextULong() % (ulong)maxExclusive);

    /// <summary>Uniform in [-1, 1), for audio noise.</summary>
    public double Signed() => (NextULong() >> 11) * (2.0 / (1UL << 53)) - 1.0;
}
