using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>A shake of the box paid by a rewarded advert, apart from the shake booster; the board waits while the advert runs.</summary>
public class ShakeButton : UIButton
{
    public const string Placement = "reward_shake";

    public BoxShakeAnimation? shakeAnimation;

    protected override void Start() => SetUpEvent(OnClickShake);

    public void OnClickShake()
    {
        SetPause(true);
        FireBaseAnalytics.LogEventParams("shake_mergo_reward");
        Adverts.ShowRewarded(Placement, () =>
        {
            FireBaseAnalytics.LogEventParams("completed_shake_mergo");
            shakeAnimation?.Restart();
            SetPause(false);
        }, () => SetPause(false));
    }

    private static void SetPause(bool pause)
    {
        if (MergoGameManager.Instance is { } manager) manager.IsPause = pause;
    }
}
