/*
 * Passes advert requests to MaxAdsManager and covers its absence: readiness then shows the
 * not-ready notice and is false, and an interstitial is skipped.
 */
using ZanyxMerge.Game.Ads;

namespace ZanyxMerge.Game.Merge;

/// <summary>The end of a game's adverts through the mediation manager.</summary>
public sealed class MaxRevivalAdvert : IRevivalAdvert
{
    public bool IsRewardedReady()
    {
        if (MaxAdsManager.Exists) return MaxAdsManager.Instance!.IsRewardedAdReady();
        RewardAds.ShowNotReady();
        return false;
    }

    public void ShowRewarded(string placement, Action onRewarded, Action onDismissed)
    {
        // Without a manager only onDismissed runs, at once, so the caller continues unrewarded.
        if (MaxAdsManager.Instance is { } manager) manager.OnShowRewardAds(onRewarded, onDismissed, placement);
        else onDismissed();
    }

    public void ShowInterstitial(string placement) => MaxAdsManager.Instance?.OnShowInteritial(placement, null);
}
