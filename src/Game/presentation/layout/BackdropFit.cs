using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Keeps a picture covering the camera's whole view, cropped rather than stretched, as the window changes shape.</summary>
public sealed class BackdropFit : Component
{
    public SpriteRenderer? backdrop;

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is null || backdrop?.Sprite is not { } sprite) return;
        float height = _camera.OrthographicSize * 2f, width = height * Screen.Aspect;
        float scale = MathF.Max(width / sprite.Size.X, height / sprite.Size.Y);
        backdrop.Transform.Position = new Vector3(_camera.Transform.Position.X, _camera.Transform.Position.Y, 0);
        backdrop.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
