namespace ZanyxMerge.Platform;

/// <summary>A small seeded generator (xorshift32): the same seed gives the same particles on every machine.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed) => _state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>0 inclusive to 1 exclusive.</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(FloatRange range) => range.Lerp(Next());
}
