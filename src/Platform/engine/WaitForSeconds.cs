namespace ZanyxMerge.Platform;

/// <summary>Waits this many scaled seconds: held while the time scale is 0. Safe to cache and reuse.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
