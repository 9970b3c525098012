namespace ZanyxMerge.Platform;

/// <summary>Waits this many unscaled seconds: runs on while the game is paused. Safe to cache and reuse.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
