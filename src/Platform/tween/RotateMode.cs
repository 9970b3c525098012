namespace ZanyxMerge.Platform;

/// <summary>How a rotation tween gets from its start angle to its end angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round, never more than 180 degrees.</summary>
    Fast,

    /// <summary>Exactly the numeric difference, so 0 to 720 spins twice.</summary>
    FastBeyond360,
}
