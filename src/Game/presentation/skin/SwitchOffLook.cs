using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The "off" look of a switch while this component is enabled: its image shows the greyed, slashed
/// sprite, and the caption fades. The engine has no shader effects, so the look is drawn into the sprite.
/// </summary>
public sealed class SwitchOffLook : Component
{
    public Image? image;
    public Sprite? offSprite;
    public Text? caption;
    public float captionAlpha = 0.45f;

    private Sprite? _onSprite;

    protected override void OnEnable()
    {
        if (image is not null && image.Sprite != offSprite)
        {
            _onSprite = image.Sprite;
            image.Sprite = offSprite;
        }
        if (caption is not null) caption.Alpha = captionAlpha;
    }

    protected override void OnDisable()
    {
        if (image is not null && image.Sprite == offSprite) image.Sprite = _onSprite;
        if (caption is not null) caption.Alpha = 1f;
    }
}
