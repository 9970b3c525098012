using System.Globalization;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>
/// One gift of the advert-gated chain. Only the next gift of the chain can be pressed: the ones before are
/// claimed, the ones after wait, and their buttons do nothing.
/// </summary>
public sealed class DailyProgressItem : DailyGiftItem
{
    public const string Placement = "reward_daily_progress";

    /// <summary>Place in the chain, from 0.</summary>
    public int dailyIndex;
    public GameObject? freeText;
    public GameObject? tickObject;

    public bool IsNext => dailyIndex == Record.GetDailyProgressReward();

    public override void Refresh()
    {
        int claimed = Record.GetDailyProgressReward();
        claimText?.SetActive(dailyIndex == claimed);
        claimedText?.SetActive(dailyIndex < claimed);
        freeText?.SetActive(dailyIndex > claimed);
        tickObject?.SetActive(dailyIndex < claimed);
        claimButton?.InteractionButton(dailyIndex == claimed);
    }

    public override void Press()
    {
        if (!IsNext) return;
        string name = string.Format(CultureInfo.InvariantCulture, "daily_{0}", dailyIndex);
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_REWARD + name);
        Adverts.ShowRewarded(Placement, () =>
        {
            // The advert may end after the day turned or after another press: pay only the gift still next.
            if (!IsNext) return;
            FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.COMPLETED_REWARD + name);
            RewardFactoryController.Instance?.ClaimRewardWithEffect(rewardData, ButtonPosition);
            Record.SetDailyProgressReward(1);
            Observer.Instance.Notify(LoginRewardSaveData.CHANGE_DAILY_REWARD_KEY);
        });
    }
}
