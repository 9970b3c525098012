namespace ZanyxMerge.Platform;

/// <summary>A key of a translate (x, y), rotate (x = degrees) or scale (x, y) timeline.</summary>
internal readonly record struct RigKey(float Time, float X, float Y, RigCurve Curve) : IRigTimed;
