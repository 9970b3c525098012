/*
 * Puts one of two sprites on an Image, found on first use, as the effect is shown or hidden;
 * without an Image both calls do nothing.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Swaps its image's sprite while shown (tab icons, toggles).</summary>
public sealed class EffectSprite : Component, IEffect
{
    public ButtonEffectType effectType = ButtonEffectType.Click;
    public Sprite? _showImage;
    public Sprite? _hideImage;
    public bool isNativeSize;
    public Image? image;

    public ButtonEffectType EffectType() => effectType;

    public void Show(object? data) => Set(_showImage);

    public void Hide(object? data) => Set(_hideImage);

    private void Set(Sprite? sprite)
    {
        image ??= GetComponent<Image>();
        if (image is null) return;
        image.Sprite = sprite;
        // Must follow the assignment, so that the size is taken from the new sprite.
        if (isNativeSize) image.SetNativeSize();
    }
}
