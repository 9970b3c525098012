namespace ZanyxMerge.Platform;

/// <summary>A bone's setup pose relative to its parent, in canvas pixels and degrees.</summary>
internal sealed record RigBone(string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
