/*
 * Offers one booster for sale by two routes that both end in ChangeBooster with +1 and HidePopup.
 * InitializePopup sets the type on offer, which both click handlers read later. Coins are checked
 * and deducted before the grant, while the advert route grants only inside the callback handed to
 * ShowRewarded.
 */
using System.Globalization;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>Buys one booster of the given type, for <see cref="coinAmount"/> coins or a rewarded advert.</summary>
public class BoosterPopup : AnimationBasePopup
{
    public const string Placement = "reward_booster";

    public UIButton? coinButton;
    public UIButton? adsButton;
    public int coinAmount = 300;

    /// <summary>One picture per booster type, by the type's value; only the one on offer shows.</summary>
    public List<GameObject> lstBoosterObj = new();

    public BoosterTypeEnum boosterTypeEnum;
    public Text? coinText;

    private static CurrencySaveData Currency => SaveGameController.Instance!.CurrencySaveData;

    protected override void Start()
    {
        coinButton?.SetUpEvent(OnClickCoin);
        adsButton?.SetUpEvent(OnClickAds);
    }

    public override void InitializePopup(object? data)
    {
        // Data that is not a booster type leaves the current one on offer.
        if (data is BoosterTypeEnum type) boosterTypeEnum = type;
        // The enum value is the list index: Shake (2) shows only the third picture, and a value
        // beyond the list hides them all.
        for (int i = 0; i < lstBoosterObj.Count; i++) lstBoosterObj[i].SetActive(i == (int)boosterTypeEnum);
        if (coinText is not null)
        {
            // Red only marks the price as unaffordable; the button stays pressable and OnClickCoin
            // does the refusing.
            string colour = Currency.CheckCurrency(CurrencyTypeEnum.Coin, coinAmount) ? "white" : "red";
            coinText.Content = string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", colour, coinAmount);
        }
    }

    public void OnClickCoin()
    {
        // With too few coins nothing is spent and the popup stays open.
        if (!Currency.CheckCurrency(CurrencyTypeEnum.Coin, coinAmount)) return;
        Currency.ChangeCurrency(CurrencyTypeEnum.Coin, -coinAmount);
        SaveGameController.Instance!.MyBoosterSaveData.ChangeBooster(boosterTypeEnum, 1);
        HidePopup();
    }

    public void OnClickAds()
    {
        string name = boosterTypeEnum.ToString();
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_REWARD + name);
        Adverts.ShowRewarded(Placement, () =>
        {
            SaveGameController.Instance!.MyBoosterSaveData.ChangeBooster(boosterTypeEnum, 1);
            HidePopup();
            FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.COMPLETED_REWARD + name);
        });
    }
}
