using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Support;

/// <summary>Clicks on UI elements where they are on screen, as a player's pointer would.</summary>
internal static class UiClicks
{
    /// <summary>Clicks the middle of <paramref name="element"/>'s rectangle.</summary>
    public static void ClickMiddle(this HeadlessHost host, GameObject element)
    {
        var rect = element.RectTransform!;
        var centre = Vector2.Transform(rect.Rect.Center, rect.LocalToWorld);
        var at = element.GetComponentInParent<Canvas>()!.CanvasToScreen(centre);
        host.Click(at.X, at.Y);
    }
}
