/*
 * Lets a test decide how a rewarded advert ends: the request stores its callbacks, and Complete or
 * Skip runs one.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Economy;

/// <summary>An ad manager whose rewarded adverts wait for the test to finish or skip them.</summary>
internal sealed class FakeAdverts : IAdvertService
{
    private Action? _reward;
    private Action? _dismiss;

    public List<string> Placements { get; } = new();

    /// <summary>
    /// A second request replaces the callbacks of the first, while Placements keeps both.
    /// </summary>
    public void OnShowRewardAds(Action rewardCallBack, Action? onDismissedReward, string placement)
    {
        Placements.Add(placement);
        _reward = rewardCallBack;
        _dismiss = onDismissedReward;
    }

    public bool IsRewardedAdReady() => true;

    public void OnShowInteritial(string placement, Action? onDismissedAds) => onDismissedAds?.Invoke();

    /// <summary>
    /// The callback isn't cleared, so a second call grants again; before any request nothing
    /// happens.
    /// </summary>
    public void Complete() => _reward?.Invoke();

    public void Skip() => _dismiss?.Invoke();

    public void OnShowBanner(bool value)
    {
    }

    public void OnShowMRec(bool value, AdViewPosition position)
    {
    }
}
