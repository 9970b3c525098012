namespace ZanyxMerge.Platform;

/// <summary>How a key blends to the next one.</summary>
internal enum RigCurve
{
    Linear,
    Stepped,
    Smooth,
}
