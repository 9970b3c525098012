using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>Opens the theme shop on its tab <see cref="index"/>.</summary>
public sealed class ThemeButton : UIButton
{
    public int index = ThemePopup.ThemesTab;

    protected override void Start() => SetUpEvent(() => PopupManager.Instance?.ShowPopup<ThemePopup>(index));
}
