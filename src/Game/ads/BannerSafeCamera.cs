using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// Keeps a world area in view above the banner's strip, whatever the window's shape: at least
/// <see cref="minHalfWidth"/> by <see cref="minHalfHeight"/> world units around (0, <see cref="centreY"/>)
/// fit in the screen above the strip, and the camera is lowered so that it sees the strip too.
/// </summary>
public sealed class BannerSafeCamera : Component
{
    public float minHalfHeight = 8f;
    public float minHalfWidth = 4.75f;
    public float centreY;

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is null) return;
        var (size, y) = Fit(minHalfWidth, minHalfHeight, centreY, Screen.Width, Screen.Height, MaxAdsManager.BannerReservedPixels);
        _camera.OrthographicSize = size;
        var p = _camera.Transform.Position;
        _camera.Transform.Position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>The camera's half-height and height for an area seen above <paramref name="bannerPixels"/> at the bottom of the screen.</summary>
    public static (float Size, float CameraY) Fit(float halfWidth, float halfHeight, float centreY, float screenWidth, float screenHeight, float bannerPixels)
    {
        float usable = MathF.Max(1f, screenHeight - bannerPixels);
        float above = MathF.Max(halfHeight, halfWidth * usable / MathF.Max(1f, screenWidth));
        float size = above * screenHeight / usable;
        return (size, centreY + above - size);
    }
}
