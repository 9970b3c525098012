using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// A theme of the shop: bought with coins, or unlocked by a completed rewarded advert when its price is
/// negative. Choosing a theme with another ladder ends the endless game in progress: its score is banked
/// before the board restarts with the new characters.
/// </summary>
public sealed class ChooseThemeButton : ShopItemButton
{
    public const string ON_CHOOSE_THEME = "OnChooseTheme";

    public int themeIndex;
    public MergoThemeConfig? themeConfig;
    public GameObject? adsObject;

    public override int ThemeIndex => themeIndex;

    public override int Price => Config?.GetThemeCost(themeIndex) ?? themeConfig?.coinUnlock ?? 0;

    public override bool IsSelected => IsThemeUnlocked && Config?.SavedThemeId == themeIndex;

    protected override string RefreshKey => ON_CHOOSE_THEME;

    protected override bool IsListed => Record?.IsUnlockedTheme(themeIndex) == true;

    private static QzMergoGameConfig? Config => QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;

    private string Placement => $"unlock_theme_{themeIndex}";

    protected override void Start()
    {
        if (Config is { } config && themeIndex >= 0 && themeIndex < config.ThemeConfig.Count) themeConfig = config.GetThemeConfig(themeIndex);
        base.Start();
    }

    protected override void ShowLocked(bool locked, int price) => adsObject?.SetActive(locked && price < 0);

    public override void Choose()
    {
        var config = Config;
        if (config is null || themeIndex < 0 || themeIndex >= config.ThemeConfig.Count) return;
        if (config.CurrentTheme != config.GetThemeConfig(themeIndex).levelConfig) BankGameInProgress();
        config.SetTheme(themeIndex);
        Observer.Instance.Notify(ON_CHOOSE_THEME);
        Observer.Instance.Notify(ChooseBackgroundButton.ON_CHOOSE_BACKGROUND);
    }

    /// <summary>
    /// The live board is saved first, so that the score banked is the one on screen; the board that restarts
    /// then reads the empty record, so that its own game is saved from then on.
    /// </summary>
    private static void BankGameInProgress()
    {
        var record = Record;
        if (record is null) return;
        var board = MergoGameManager.Exists ? MergoGameManager.Instance : null;
        board?.saveController?.SaveItems();
        record.ClearSaveItems();
        if (board is not null) record.GetSaveItems();
    }

    protected override void ClickUnlock()
    {
        if (IsThemeUnlocked)
        {
            Choose();
            return;
        }
        int price = Price;
        if (price < 0)
        {
            FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_REWARD + Placement);
            Adverts.ShowRewarded(Placement, () =>
            {
                if (IsThemeUnlocked) return;
                UnlockTheme();
                FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.COMPLETED_REWARD + Placement);
            });
            return;
        }
        if (Spend(price)) UnlockTheme();
    }

    public void UnlockTheme()
    {
        PopupManager.Instance?.ShowPopup<UnlockThemePopup>(themeIndex);
        Record?.UnlockTheme(themeIndex);
        FireBaseAnalytics.LogEventParams(Placement);
        Choose();
        SetUpEvent(Choose);
    }
}
