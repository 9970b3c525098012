using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Economy;

/// <summary>Today's free gift and the advert-gated chain, with the time left until they reset.</summary>
public sealed class DailyRewardPopup : AnimationBasePopup
{
    public override void InitializePopup(object? data)
    {
        SaveGameController.Instance!.LoginRewardSaveData.CheckingLoginReward();
        ChangeState();
    }

    public static void ChangeState() => Observer.Instance.Notify(LoginRewardSaveData.CHANGE_DAILY_REWARD_KEY);
}
