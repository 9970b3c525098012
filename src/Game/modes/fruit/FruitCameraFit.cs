/*
 * Refits its camera in LateUpdate, so a resized window or a changed banner height takes effect
 * without a separate event. BannerSafeCamera.Fit turns the half sizes, screen size and banner
 * pixels into a view size and a height.
 */
using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>Keeps the whole box in view above the banner whatever the window's shape, and the backdrop covering the view.</summary>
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
        var (size, y) = BannerSafeCamera.Fit(minHalfWidth, minHalfHeight, 0f, Screen.Width, Screen.Height, MaxAdsManager.BannerReservedPixels);
        _camera.OrthographicSize = size;
        var p = _camera.Transform.Position;
        _camera.Transform.Position = new Vector3(p.X, y, p.Z);
        if (backdrop is not null)
        {
            // OrthographicSize is half the view's height: size 8 at aspect 0.5 gives a backdrop 16
            // high and 8 wide.
            float h = size * 2f;
            backdrop.Position = new Vector3(p.X, y, 0f);
            backdrop.LocalScale = new Vector3(MathF.Max(h * Screen.Aspect, 1f), h, 1f);
        }
    }
}
