using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>Keeps the whole box in view whatever the window's shape, and the backdrop covering the view.</summary>
public sealed class FruitCameraFit : Component
{
    public float minHalfHeight = 8f;
    public float minHalfWidth = 4.75f;
    public Transform? backdrop;

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is null) return;
        _camera.OrthographicSize = MathF.Max(minHalfHeight, minHalfWidth / Screen.Aspect);
        if (backdrop is not null)
        {
            float h = _camera.OrthographicSize * 2f;
            backdrop.LocalScale = new Vector3(MathF.Max(h * Screen.Aspect, 1f), h, 1f);
        }
    }
}
