using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The badge on the theme button: shown while some coin-priced theme or background that is still locked is
/// affordable. A theme's price is the one its shop entry asks (remote or table), so a theme the remote
/// values make free never lights the badge.
/// </summary>
public sealed class NotificationThemeController : Component
{
    public const float FirstCheck = 2f, CheckInterval = 1f;

    public GameObject? notificationObj;

    protected override void Start() => InvokeRepeating(Check, FirstCheck, CheckInterval);

    public void Check() => notificationObj?.SetActive(AnythingAffordable());

    public static bool AnythingAffordable()
    {
        if (!QzMergoGameConfig.Exists || !SaveGameController.Exists) return false;
        var config = QzMergoGameConfig.Instance!;
        var record = SaveGameController.Instance!.GameSaveData;
        int coins = SaveGameController.Instance.CurrencySaveData.GetCurrency(CurrencyTypeEnum.Coin);
        for (int i = 0; i < config.ThemeConfig.Count; i++)
        {
            int price = config.GetThemeCost(i);
            if (price > 0 && !record.IsUnlockedTheme(i) && coins >= price) return true;
        }
        for (int i = 0; i < config.BackgroundConfigs.Count; i++)
        {
            int price = config.BackgroundConfigs[i].coinUnlock;
            if (price > 0 && !record.IsUnlockedBackground(i) && coins >= price) return true;
        }
        return false;
    }
}
