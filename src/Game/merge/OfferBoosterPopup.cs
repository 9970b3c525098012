/*
 * Trades one rewarded advert for three boosters: the claim click logs and requests the advert, and
 * its callback grants the rewards, clears the loss flag and closes the popup.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>After a loss: one clean, one break and one shake booster for a rewarded advert, flying from the claim button to the bar.</summary>
public class OfferBoosterPopup : AnimationBasePopup
{
    public const string Placement = "reward_offer_booster";
    public const string EventName = "offer_booster";

    public UIButton? claimBoosterButton;

    protected override void Start() => claimBoosterButton?.SetUpEvent(OnClickClaim);

    public override void InitializePopup(object? data)
    {
    }

    public void OnClickClaim()
    {
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_REWARD + EventName);
        Adverts.ShowRewarded(Placement, () =>
        {
            FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.COMPLETED_REWARD + EventName);
            // Reward effects start in world space, so the button's canvas position is converted;
            // without a button or its rectangle, the popup's own position serves.
            var from = claimBoosterButton?.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : Transform.Position;
            if (RewardFactoryController.Instance is { } rewards)
            {
                foreach (var type in new[] { RewardType.Clean, RewardType.Break, RewardType.Shake })
                    rewards.ClaimRewardWithEffect(new RewardData(type, 1), from);
            }
            // Cleared before hiding, because OfferBoosterButton's hide action rereads this flag to
            // decide whether the offer stays visible; closing without claiming leaves it set.
            if (GameDataController.Exists) GameDataController.Instance!.isLoseGame = false;
            HidePopup();
        });
    }
}
