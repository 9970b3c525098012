namespace ZanyxMerge.Platform;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Runs forward, then backward: an even number of loops ends back at the start.</summary>
    Yoyo,

    /// <summary>Each loop starts where the previous ended, adding the same change again (sequences treat it as Restart).</summary>
    Incremental,
}
