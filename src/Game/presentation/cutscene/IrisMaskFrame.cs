using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Keeps four dark sides around the iris window as it grows and shrinks, so the screen outside the
/// window is covered at every scale, down to a point.
/// </summary>
public sealed class IrisMaskFrame : Component
{
    /// <summary>How far each side reaches beyond the window, reference pixels: past any screen edge.</summary>
    private const float Reach = 6000f;

    public RectTransform? window;

    /// <summary>The hole's share of the window's width.</summary>
    public float holeFraction = 1f;

    /// <summary>Left, right, top and bottom.</summary>
    public List<RectTransform> sides = new();

    protected override void LateUpdate()
    {
        if (window is null || sides.Count < 4) return;
        float half = window.SizeDelta.X * holeFraction * window.LocalScale.X / 2f;
        var centre = window.AnchoredPosition;
        // Left and right take the full height; top and bottom fill between them.
        Place(sides[0], centre + new Vector2(-half - Reach / 2f, 0f), new Vector2(Reach, 2f * Reach));
        Place(sides[1], centre + new Vector2(half + Reach / 2f, 0f), new Vector2(Reach, 2f * Reach));
        Place(sides[2], centre + new Vector2(0f, half + Reach / 2f), new Vector2(2f * half + 2f, Reach));
        Place(sides[3], centre + new Vector2(0f, -half - Reach / 2f), new Vector2(2f * half + 2f, Reach));
    }

    private static void Place(RectTransform side, Vector2 position, Vector2 size)
    {
        side.AnchoredPosition = position;
        side.SizeDelta = size;
    }
}
