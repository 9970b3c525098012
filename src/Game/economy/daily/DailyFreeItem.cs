using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>The free daily gift: claimable once a day.</summary>
public sealed class DailyFreeItem : Component
{
    public UIButton? claimButton;
    public GameObject? claimText;
    public GameObject? claimedText;
    public RewardData rewardData = new(RewardType.Coin, 100);

    private Observer.CallBackObserver? _refresh;

    private static LoginRewardSaveData Record => SaveGameController.Instance!.LoginRewardSaveData;

    protected override void Start()
    {
        claimButton?.SetUpEvent(Claim);
        _refresh = _ => Refresh();
        Observer.Instance.AddObserver(LoginRewardSaveData.CHANGE_DAILY_REWARD_KEY, _refresh);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_refresh is not null) Observer.Instance.RemoveObserver(LoginRewardSaveData.CHANGE_DAILY_REWARD_KEY, _refresh);
    }

    public void Refresh()
    {
        bool claimed = Record.IsClaimDailyProgressReward();
        claimText?.SetActive(!claimed);
        claimedText?.SetActive(claimed);
        claimButton?.InteractionButton(!claimed);
    }

    public void Claim()
    {
        if (Record.IsClaimDailyProgressReward()) return;
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_ + "daily_free");
        RewardFactoryController.Instance?.ClaimRewardWithEffect(rewardData, At(claimButton));
        Record.ClaimDailyProgressReward();
        Refresh();
    }

    internal static System.Numerics.Vector3 At(Component? button) =>
        button?.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : System.Numerics.Vector3.Zero;
}
