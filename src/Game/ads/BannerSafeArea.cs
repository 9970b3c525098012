using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>Lifts the bottom edge of its rectangle above the banner's strip, so nothing laid out inside it sits under the banner.</summary>
public sealed class BannerSafeArea : Component
{
    private RectTransform? _rect;
    private Canvas? _canvas;

    protected override void Awake()
    {
        _rect = GameObject.RectTransform;
        _canvas = GetComponentInParent<Canvas>();
    }

    // Read every frame: the strip's height follows the window's size, as the canvas scale does.
    protected override void LateUpdate()
    {
        if (_rect is null || _canvas is null) return;
        float lift = MaxAdsManager.BannerReservedPixels / _canvas.ScaleFactor;
        if (_rect.OffsetMin.Y != lift) _rect.OffsetMin = new System.Numerics.Vector2(_rect.OffsetMin.X, lift);
    }
}
