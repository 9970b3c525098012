using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>A background of the shop, bought with coins only; the saved one shows as selected even before it is bought.</summary>
public sealed class ChooseBackgroundButton : ShopItemButton
{
    public const string ON_CHOOSE_BACKGROUND = "OnChooseBackground";

    public int backgroundIndex;
    public MergoBackgroundConfig? backgroundConfig;

    public override int ThemeIndex => backgroundIndex;

    // Looked up on first use: a button on a tab not shown yet has not started.
    public override int Price => (backgroundConfig ??= Lookup())?.coinUnlock ?? 0;

    public override bool IsSelected => Config?.SavedBackgroundId == backgroundIndex;

    protected override string RefreshKey => ON_CHOOSE_BACKGROUND;

    protected override bool IsListed => Record?.IsUnlockedBackground(backgroundIndex) == true;

    private static QzMergoGameConfig? Config => QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;

    private MergoBackgroundConfig? Lookup() =>
        Config is { } config && backgroundIndex >= 0 && backgroundIndex < config.BackgroundConfigs.Count ? config.GetBackgroundConfig(backgroundIndex) : null;

    public override void Choose()
    {
        Config?.SetBackground(backgroundIndex);
        Observer.Instance.Notify(ON_CHOOSE_BACKGROUND);
    }

    protected override void ClickUnlock()
    {
        if (IsThemeUnlocked)
        {
            Choose();
            return;
        }
        if (!Spend(Price)) return;
        Record?.UnlockBackground(backgroundIndex);
        FireBaseAnalytics.LogEventParams($"unlock_background_{backgroundIndex}");
        Choose();
        SetUpEvent(Choose);
    }
}
