namespace ZanyxMerge.Platform;

/// <summary>The runtime's clock, advanced once per frame by the loop.</summary>
internal sealed class FrameClock
{
    /// <summary>Longest frame the game simulates; slower frames run in slow motion rather than spiral.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; set; }
    public double FixedAccumulator { get; set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; set; }

    public void BeginFrame(float unscaledSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(unscaledSeconds, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FixedAccumulator += DeltaTime;
    }

    public void EndFrame() => FrameCount++;
}
