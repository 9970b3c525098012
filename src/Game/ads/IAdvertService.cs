using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>The calls the economy makes to the ad manager (rewarded adverts and the banner and medium-rectangle switches).</summary>
public interface IAdvertService
{
    /// <summary>Shows a rewarded advert; <paramref name="rewardCallBack"/> runs only when the player earns the reward.</summary>
    void OnShowRewardAds(Action rewardCallBack, Action? onDismissedReward, string placement);

    void OnShowBanner(bool value);

    void OnShowMRec(bool value, AdViewPosition position);
}
