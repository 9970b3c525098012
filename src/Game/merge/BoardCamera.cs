using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The board's camera: fits the box's full width in view (never smaller than <see cref="MinSize"/>
/// half-height) above the banner's strip, and zooms between that and one unit more. It keeps which of the
/// two the camera is at, so a new window size refits to the same one and a revival returns to the view the
/// game was played at.
/// </summary>
public sealed class BoardCamera
{
    public const float MinSize = 9.6f, ZoomOutMargin = 1f;

    private Tween? _zoom;
    private bool _playedZoomedOut = true;

    public float OriginalSize { get; set; }
    public float ZoomOutSize { get; set; }

    /// <summary>The camera is at, or on its way to, the zoomed-out size.</summary>
    public bool ZoomedOut { get; private set; }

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
        Measure(camera, boxBounds, bannerPixels);
        camera.OrthographicSize = OriginalSize;
        ZoomTo(camera, ZoomOutSize, 1f);
    }

    /// <summary>The screen changed size: the fit is measured again and the camera goes straight to the size it was at or heading for.</summary>
    public void Refit(Camera camera, Rect boxBounds, float bannerPixels)
    {
        Measure(camera, boxBounds, bannerPixels);
        _zoom?.Kill();
        camera.OrthographicSize = ZoomedOut ? ZoomOutSize : OriginalSize;
    }

    private void Measure(Camera camera, Rect boxBounds, float bannerPixels)
    {
        var fit = Fit(new Vector2(boxBounds.Width / 2f, boxBounds.Height / 2f), Screen.Width, Screen.Height, bannerPixels);
        OriginalSize = fit.OriginalSize;
        ZoomOutSize = fit.ZoomOutSize;
        var position = camera.Transform.Position;
        camera.Transform.Position = new Vector3(position.X, fit.CameraY, position.Z);
    }

    public void ZoomTo(Camera camera, float endSize, float duration)
    {
        ZoomedOut = MathF.Abs(endSize - ZoomOutSize) < MathF.Abs(endSize - OriginalSize);
        _zoom?.Kill();
        _zoom = Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, endSize, duration).SetEase(Ease.InOutSine);
    }

    /// <summary>The game ended: zoom out over the board, remembering the view it was played at.</summary>
    public void ZoomOutForEnd(Camera camera)
    {
        _playedZoomedOut = ZoomedOut;
        ZoomTo(camera, ZoomOutSize, 1f);
    }

    /// <summary>A revival: back to the view the game was played at before it ended.</summary>
    public void BackToPlay(Camera camera) => ZoomTo(camera, _playedZoomedOut ? ZoomOutSize : OriginalSize, 1f);

    public void Stop() => _zoom?.Kill();
}
