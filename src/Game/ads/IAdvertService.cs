using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>What the game asks of the ad manager: rewarded adverts, interstitials, and the banner and medium-rectangle switches.</summary>
public interface IAdvertService
{
    /// <summary>Shows a rewarded advert; <paramref name="rewardCallBack"/> runs only when the player earns the reward.</summary>
    void OnShowRewardAds(Action rewardCallBack, Action? onDismissedReward, string placement);

    /// <summary>Whether a rewarded advert can be shown now; when not, the implementation tells the player (a toast).</summary>
    bool IsRewardedAdReady();

    /// <summary>Shows an interstitial when the pacing rules allow one; <paramref name="onDismissedAds"/> runs when it closes.</summary>
    void OnShowInteritial(string placement, Action? onDismissedAds);

    void OnShowBanner(bool value);

    void OnShowMRec(bool value, AdViewPosition position);
}
