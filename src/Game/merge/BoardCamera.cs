using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The board's camera: fits the box's full width in view (never smaller than <see cref="MinSize"/>
/// half-height) above the banner's strip, and zooms between that and one unit more.
/// </summary>
public sealed class BoardCamera
{
    public const float MinSize = 9.6f, ZoomOutMargin = 1f;

    private Tween? _zoom;

    public float OriginalSize { get; set; }
    public float ZoomOutSize { get; set; }

    /// <summary>
    /// The fit of a box of half-extents <paramref name="box"/> on a screen whose bottom
    /// <paramref name="bannerPixels"/> belong to the banner: the sizes are for the screen above the
    /// banner, then grown so the camera sees the strip too, and the camera is lowered by as much.
    /// </summary>
    public static CameraFit Fit(Vector2 box, float screenWidth, float screenHeight, float bannerPixels)
    {
        float usable = screenHeight - bannerPixels;
        float aspect = screenWidth / usable;
        float size = box.Y;
        if (aspect < box.X / box.Y) size = size * (box.X / box.Y) / aspect;
        size = MathF.Max(size, MinSize);
        float grow = screenHeight / usable;
        float original = size * grow;
        return new CameraFit(original, (size + ZoomOutMargin) * grow, size - original);
    }

    /// <summary>Fits the camera to the box, then zooms out over 1 s: the game waits zoomed out until the first drop.</summary>
    public void FitTo(Camera camera, Rect boxBounds, float bannerPixels)
    {
        var fit = Fit(new Vector2(boxBounds.Width / 2f, boxBounds.Height / 2f), Screen.Width, Screen.Height, bannerPixels);
        OriginalSize = fit.OriginalSize;
        ZoomOutSize = fit.ZoomOutSize;
        camera.OrthographicSize = OriginalSize;
        var position = camera.Transform.Position;
        camera.Transform.Position = new Vector3(position.X, fit.CameraY, position.Z);
        ZoomTo(camera, ZoomOutSize, 1f);
    }

    public void ZoomTo(Camera camera, float endSize, float duration)
    {
        _zoom?.Kill();
        _zoom = Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, endSize, duration).SetEase(Ease.InOutSine);
    }

    public void Stop() => _zoom?.Kill();
}
