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

    public override int Price => backgroundConfig?.coinUnlock ?? 0;

    public override bool IsSelected => Config?.SavedBackgroundId == backgroundIndex;

    protected override string RefreshKey => ON_CHOOSE_BACKGROUND;

    protected override bool IsListed => Record?.IsUnlockedBackground(backgroundIndex) == true;

    private static QzMergoGameConfig? Config => QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;

    protected override void Start()
    {
        if (Config is { } config && backgroundIndex >= 0 && backgroundIndex < config.BackgroundConfigs.Count) backgroundConfig = config.GetBackgroundConfig(backgroundIndex);
        base.Start();
    }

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
