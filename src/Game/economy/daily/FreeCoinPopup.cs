using System.Globalization;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Coins for a watched advert, as often as the player likes.</summary>
public sealed class FreeCoinPopup : AnimationBasePopup
{
    public const string Placement = "reward_free_coin";
    public const string EventName = "free_coin";

    public Text? coinText;
    public UIButton? getCoinButton;
    public int coinAmount = 300;

    /// <summary>An advert is out: a second press would stack a second payment on the same advert.</summary>
    public bool IsWaitingForAdvert { get; private set; }

    protected override void Start() => getCoinButton?.SetUpEvent(OnClickGetCoin);

    public override void InitializePopup(object? data)
    {
        if (coinText is not null) coinText.Content = string.Format(CultureInfo.InvariantCulture, "Get <color=yellow>{0}</color> coins for free", coinAmount);
    }

    public void OnClickGetCoin()
    {
        if (IsWaitingForAdvert) return;
        IsWaitingForAdvert = true;
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_REWARD + EventName);
        Adverts.ShowRewarded(Placement, Earned, () => IsWaitingForAdvert = false);
    }

    private void Earned()
    {
        // One payment per advert; a watched advert pays even if the popup went meanwhile.
        if (!IsWaitingForAdvert) return;
        IsWaitingForAdvert = false;
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.COMPLETED_REWARD + EventName);
        var at = getCoinButton?.GameObject.RectTransform is { } rect ? UiSpace.CanvasToWorld(rect) : Transform.Position;
        RewardFactoryController.Instance?.ClaimRewardWithEffect(new RewardData(RewardType.Coin, coinAmount), at);
        if (GameObject.ActiveInHierarchy) HidePopup();
    }
}
