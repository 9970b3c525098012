using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>
/// Moves points between the world seen by the main camera and the canvases' own space, so an effect can
/// start over a character and fly into a counter, or start at a button and land in the world.
/// </summary>
public static class UiSpace
{
    /// <summary>A world point as a point of <paramref name="canvas"/>'s space (the world positions of its objects).</summary>
    public static Vector3 WorldToCanvas(Vector3 world, Canvas canvas)
    {
        if (Camera.Main is not { } camera) return world;
        var screen = camera.WorldToScreenPoint(world);
        return new Vector3(canvas.ScreenToCanvas(new Vector2(screen.X, Screen.Height - screen.Y)), 0f);
    }

    /// <summary>The world point under the centre of a UI object.</summary>
    public static Vector3 CanvasToWorld(RectTransform rect)
    {
        var centre = Vector2.Transform(rect.Rect.Center, rect.LocalToWorld);
        if (Camera.Main is not { } camera || rect.GameObject.GetComponentInParent<Canvas>() is not { } canvas) return new Vector3(centre, 0f);
        var screen = canvas.CanvasToScreen(centre);
        var world = camera.ScreenToWorldPoint(new Vector3(screen.X, Screen.Height - screen.Y, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }
}
