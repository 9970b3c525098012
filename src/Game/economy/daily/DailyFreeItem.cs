/*
 * Draws the gift from the save record alone, so Refresh can run at any moment; a press pays
 * through RewardFactoryController, marks the record claimed and redraws.
 */
using ZanyxMerge.Game.Online;

namespace ZanyxMerge.Game.Economy;

/// <summary>The free daily gift: claimable once a day.</summary>
public sealed class DailyFreeItem : DailyGiftItem
{
    public override void Refresh()
    {
        bool claimed = Record.IsClaimDailyProgressReward();
        claimText?.SetActive(!claimed);
        claimedText?.SetActive(claimed);
        claimButton?.InteractionButton(!claimed);
    }

    public override void Press()
    {
        // Stops a second payment if Press runs again after the claim is recorded.
        if (Record.IsClaimDailyProgressReward()) return;
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_ + "daily_free");
        RewardFactoryController.Instance?.ClaimRewardWithEffect(rewardData, ButtonPosition);
        Record.ClaimDailyProgressReward();
        Refresh();
    }
}
