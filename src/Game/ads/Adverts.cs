using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// Where the game's advert calls go: the run's ad manager installs itself as the runtime's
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
        RewardAds.ShowNotReady();
        onDismissed?.Invoke();
    }

    /// <summary>Whether a rewarded advert can be shown now; when not, the player is told.</summary>
    public static bool IsRewardedReady()
    {
        if (Service is { } service) return service.IsRewardedAdReady();
        RewardAds.ShowNotReady();
        return false;
    }

    /// <summary>An interstitial for <paramref name="placement"/> when the pacing rules allow one; nothing otherwise.</summary>
    public static void ShowInterstitial(string placement) => Service?.OnShowInteritial(placement, null);

    public static void ShowBanner(bool value) => Service?.OnShowBanner(value);

    public static void ShowMRec(bool value, AdViewPosition position) => Service?.OnShowMRec(value, position);
}
