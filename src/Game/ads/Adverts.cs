using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// Where the economy's advert calls go: the run's ad manager registers itself as <see cref="Service"/>; tests put
/// a double there. Per thread, like the other singletons, so parallel headless runs keep their own.
/// </summary>
public static class Adverts
{
    [ThreadStatic] private static IAdvertService? t_service;

    public static IAdvertService? Service
    {
        get => t_service;
        set => t_service = value;
    }

    /// <summary>
    /// A rewarded advert for <paramref name="placement"/>; <paramref name="onDismissed"/> runs when it closes without
    /// a reward. Without an ad manager the player is told, nothing is granted and it counts as dismissed.
    /// </summary>
    public static void ShowRewarded(string placement, Action onRewarded, Action? onDismissed = null)
    {
        if (t_service is { } service)
        {
            service.OnShowRewardAds(onRewarded, onDismissed, placement);
            return;
        }
        Debug.LogWarning($"No ad manager for the rewarded advert '{placement}'");
        if (PopupManager.Exists) PopupManager.Instance!.ShowToast("ads is not ready");
        onDismissed?.Invoke();
    }

    public static void ShowBanner(bool value) => t_service?.OnShowBanner(value);

    public static void ShowMRec(bool value, AdViewPosition position) => t_service?.OnShowMRec(value, position);
}
