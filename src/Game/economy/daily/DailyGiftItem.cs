using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>A gift of the daily popup: its button, its two captions, and a refresh on each change of today's gifts.</summary>
public abstract class DailyGiftItem : Component
{
    public UIButton? claimButton;
    public GameObject? claimText;
    public GameObject? claimedText;
    public RewardData rewardData = new(RewardType.Coin, 100);

    private Observer.CallBackObserver? _refresh;

    protected static LoginRewardSaveData Record => SaveGameController.Instance!.LoginRewardSaveData;

    /// <summary>Where the gift's coins fly from.</summary>
    protected System.Numerics.Vector3 ButtonPosition =>
        claimButton?.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : Transform.Position;

    protected override void Start()
    {
        claimButton?.SetUpEvent(Press);
        _refresh = _ => Refresh();
        Observer.Instance.AddObserver(LoginRewardSaveData.CHANGE_DAILY_REWARD_KEY, _refresh);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_refresh is not null) Observer.Instance.RemoveObserver(LoginRewardSaveData.CHANGE_DAILY_REWARD_KEY, _refresh);
    }

    public abstract void Refresh();

    public abstract void Press();
}
