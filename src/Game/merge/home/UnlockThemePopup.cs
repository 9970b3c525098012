using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Celebrates a theme just unlocked: its icon over the unlock rig's "Unlock" clip; the close button and the
/// idle motion and a gleam across the icon come after <see cref="RevealSeconds"/>, so that the reveal is seen whole.
/// </summary>
public sealed class UnlockThemePopup : BasePopup
{
    public const float RevealSeconds = 1.5f;

    public Image? themeImage;
    public GameObject? unlockEffect;
    public BaseSkeletonAnimation? baseSkeletonAnimation;
    public TweenAnimation? themeAnimation;

    /// <summary>A gleam across the icon as it is revealed, when the popup has one.</summary>
    public OneSpriteEffect? revealShine;

    public int ThemeIndex { get; private set; }

    public override void InitializePopup(object? data)
    {
        ThemeIndex = data is int index ? index : 0;
        CancelInvoke(Reveal);
        closeButton?.GameObject.SetActive(false);
        themeAnimation?.Rewind();
        unlockEffect?.SetActive(true);
        var config = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;
        if (themeImage is not null && config is not null && ThemeIndex >= 0 && ThemeIndex < config.ThemeConfig.Count)
            themeImage.Sprite = config.GetThemeConfig(ThemeIndex).storeIcon;
        baseSkeletonAnimation?.Play("Unlock", false);
        Invoke(Reveal, RevealSeconds);
    }

    private void Reveal()
    {
        unlockEffect?.SetActive(false);
        closeButton?.GameObject.SetActive(true);
        themeAnimation?.Restart();
        revealShine?.StartEffect(null);
    }
}
