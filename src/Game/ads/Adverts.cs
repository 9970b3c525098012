using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// Where the game's advert calls go: the run's ad manager registers itself as <see cref="Service"/>; a bot or a
/// test puts a double there. Without one no advert is ever ready (the player is told) and interstitials are skipped. Per thread, like the other singletons, so parallel headless runs keep their own.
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
        RewardAds.ShowNotReady();
        onDismissed?.Invoke();
    }

    /// <summary>Whether a rewarded advert can be shown now; when not, the player is told.</summary>
    public static bool IsRewardedReady()
    {
        if (t_service is { } service) return service.IsRewardedAdReady();
        RewardAds.ShowNotReady();
        return false;
    }

    /// <summary>An interstitial for <paramref name="placement"/> when the pacing rules allow one; nothing otherwise.</summary>
    public static void ShowInterstitial(string placement) => t_service?.OnShowInteritial(placement, null);

    public static void ShowBanner(bool value) => t_service?.OnShowBanner(value);

    public static void ShowMRec(bool value, AdViewPosition position) => t_service?.OnShowMRec(value, position);
}
