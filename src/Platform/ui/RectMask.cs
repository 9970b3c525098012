namespace ZanyxMerge.Platform;

/// <summary>Clips everything under its object to its rect (kept axis-aligned on screen): scroll viewports.</summary>
public sealed class RectMask : Component
{
}
