using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>
/// Where the economy's advert calls go: the run's ad manager installs itself as the runtime's
/// <see cref="IAdvertService"/>; tests install a double through the host.
/// </summary>
public static class Adverts
{
    public static IAdvertService? Service => GameRuntime.Current.Services.Get<IAdvertService>();

    /// <summary>
    /// A rewarded advert for <paramref name="placement"/>; <paramref name="onDismissed"/> runs when it closes without
    /// a reward. Without an ad manager the player is told, nothing is granted and it counts as dismissed.
    /// </summary>
    public static void ShowRewarded(string placement, Action onRewarded, Action? onDismissed = null)
    {
        if (Service is { } service)
        {
            service.OnShowRewardAds(onRewarded, onDismissed, placement);
            return;
        }
        Debug.LogWarning($"No ad manager for the rewarded advert '{placement}'");
        if (PopupManager.Exists) PopupManager.Instance!.ShowToast("ads is not ready");
        onDismissed?.Invoke();
    }

    public static void ShowBanner(bool value) => Service?.OnShowBanner(value);

    public static void ShowMRec(bool value, AdViewPosition position) => Service?.OnShowMRec(value, position);
}
