/*
 * Resizes the window before and after the shop opens and measures its Panel in screen pixels. The
 * path is from the panel's own rectangle to world space, then through the canvas to the screen, so
 * scaling and anchoring are included in the result.
 */
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Home;

public sealed class WideScreenTests
{
    /// <summary>The shop's card lies on the screen whole: upright, wide, and after the window changes shape.</summary>
    [Theory]
    [InlineData(540, 960, 1280, 720)]
    [InlineData(1280, 720, 540, 960)]
    [InlineData(1920, 1080, 1080, 1920)]
    public void ThePopupCardFitsTheScreenAndStillFitsAfterAResize(int width, int height, int newWidth, int newHeight)
    {
        using var home = new HomeScreen(beforeScene: host => host.Resize(width, height));
        var shop = home.OpenShop();
        AssertOnScreen(shop.Transform.Find("Panel")!, width, height);
        home.Host.Resize(newWidth, newHeight);
        // The layout gets a moment to follow the new window size before it is measured.
        home.Host.Step(0.2f);
        AssertOnScreen(shop.Transform.Find("Panel")!, newWidth, newHeight);
    }

    private static void AssertOnScreen(Transform panel, int width, int height)
    {
        var rt = (RectTransform)panel;
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        var a = canvas.CanvasToScreen(ToWorld(rt, rt.Rect.Min));
        var b = canvas.CanvasToScreen(ToWorld(rt, rt.Rect.Max));
        // The two corners are sorted per axis, so the check holds whichever way the canvas maps
        // its vertical axis to the screen. On a 720-pixel-high window the card must then be at
        // least 360 pixels tall.
        float left = MathF.Min(a.X, b.X), right = MathF.Max(a.X, b.X), top = MathF.Min(a.Y, b.Y), bottom = MathF.Max(a.Y, b.Y);
        Assert.True(left >= 0f && top >= 0f && right <= width && bottom <= height, $"the card spans {left},{top} to {right},{bottom} on {width}x{height}");
        // And it is not shrunk to a stamp: at least half the screen's height.
        Assert.True(bottom - top >= height / 2f, $"the card is {bottom - top} of {height} pixels tall");
    }

    private static Vector2 ToWorld(RectTransform rt, Vector2 local)
    {
        var world = rt.TransformPoint(new Vector3(local, 0f));
        return new Vector2(world.X, world.Y);
    }
}
