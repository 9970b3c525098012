using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>The theme shop: a tab of themes and a tab of backgrounds; it opens on the tab its data names (0 when none).</summary>
public sealed class ThemePopup : BasePopup
{
    public const int ThemesTab = 0, BackgroundsTab = 1;

    public TabBarController? tabBarController;
    public int index;

    public override void InitializePopup(object? data)
    {
        index = data is int tab ? tab : ThemesTab;
        if (tabBarController is null) return;
        tabBarController.defaultIndex = index;
        tabBarController.ShowTab(index);
    }
}
