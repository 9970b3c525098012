using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Carries a world object to where a UI element shows on screen, shrinking it to half, over two seconds.</summary>
public sealed class SceneObjectMoveToUIEffect : Component
{
    public const float Duration = 2f;
    public const float EndScale = 0.5f;

    public Tween? MoveTo(RectTransform target)
    {
        var camera = Camera.Main;
        var canvas = target.GameObject.GetComponentInParent<Canvas>();
        if (camera is null || canvas is null) return null;
        // The element's middle on screen (origin top-left), then the world point the camera shows there.
        var world = target.TransformPoint(new Vector3(target.Rect.Center, 0f));
        var screen = canvas.CanvasToScreen(new Vector2(world.X, world.Y));
        var point = camera.ScreenToWorldPoint(new Vector3(screen.X, Screen.Height - screen.Y, 0f));
        Transform.ScaleTo(EndScale, Duration);
        return Transform.MoveTo(new Vector3(point.X, point.Y, Transform.Position.Z), Duration);
    }
}
