namespace ZanyxMerge.Platform;

/// <summary>
/// Keeps its rect the parent's full height and at most <see cref="MaxWidthOverHeight"/> times that height wide,
/// centred: a portrait column that holds a screen's layout in place on wide windows, while narrower
/// windows get the whole width. Applied by the layout pass, before the object's own fitter and group.
/// </summary>
public sealed class PortraitColumn : Component
{
    /// <summary>Width over height at most; 9:16 by default.</summary>
    public float MaxWidthOverHeight { get; set; } = 9f / 16f;

    internal void Apply(RectTransform rect)
    {
        if (rect.Parent is not RectTransform parent) return;
        var size = parent.Size;
        float width = MathF.Min(size.X, size.Y * MathF.Max(MaxWidthOverHeight, 0f));
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        var delta = new System.Numerics.Vector2(width - size.X, 0f);
        if (rect.SizeDelta != delta) rect.SizeDelta = delta;
        if (rect.AnchoredPosition != System.Numerics.Vector2.Zero) rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
