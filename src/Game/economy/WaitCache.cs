using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>One wait object and one span per distinct number of seconds, kept by the runtime for the run.</summary>
public sealed class WaitCache
{
    public Dictionary<float, WaitForSeconds> Waits { get; } = new();

    public Dictionary<float, TimeSpan> Spans { get; } = new();
}
