using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// An entry of the theme shop, a theme or a background: unlocked when the record lists it or its price is 0;
/// a locked one shows its price, yellow when the player can pay it and red when not, and a press buys it
/// only when it is affordable. It refreshes on its bus key, on every coin change and when its list shows again.
/// </summary>
public abstract class ShopItemButton : UIButton, IThemeUnlocked
{
    public static readonly Color AffordableColor = new(1f, 0.922f, 0.016f);
    public static readonly Color UnaffordableColor = new(1f, 0f, 0f);

    public GameObject? chooseObject;
    public GameObject? defaultObject;
    public GameObject? coinObject;
    public GameObject? coinUnlockEffect;
    public Text? coinText;

    private Observer.CallBackObserver? _onRefresh;
    private bool _started;

    public abstract int ThemeIndex { get; }

    /// <summary>Coins it costs; negative: an advert unlocks it.</summary>
    public abstract int Price { get; }

    public bool IsThemeUnlocked => Price == 0 || IsListed;

    /// <summary>Whether it shows the selected mark.</summary>
    public abstract bool IsSelected { get; }

    /// <summary>The bus key that announces a new choice of this kind.</summary>
    protected abstract string RefreshKey { get; }

    protected abstract bool IsListed { get; }

    public void SetSibling(int index) => Transform.SetSiblingIndex(index);

    protected static QzMergoSaveData? Record => SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData : null;

    protected static CurrencySaveData? Currency => SaveGameController.Exists ? SaveGameController.Instance!.CurrencySaveData : null;

    protected static int Coins => Currency?.GetCurrency(CurrencyTypeEnum.Coin) ?? 0;

    protected override void Start()
    {
        _onRefresh = _ => Refresh();
        Observer.Instance.AddObserver(RefreshKey, _onRefresh);
        Observer.Instance.AddObserver(CurrencySaveData.CHANGE_CURRENCY_KEY, _onRefresh);
        _started = true;
        Refresh();
    }

    protected override void OnEnable()
    {
        if (_started) Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onRefresh is null) return;
        Observer.Instance.RemoveObserver(RefreshKey, _onRefresh);
        Observer.Instance.RemoveObserver(CurrencySaveData.CHANGE_CURRENCY_KEY, _onRefresh);
    }

    public void Refresh()
    {
        bool unlocked = IsThemeUnlocked, selected = IsSelected;
        int price = Price;
        chooseObject?.SetActive(selected);
        defaultObject?.SetActive(unlocked && !selected);
        // An advert unlock shows its own tag instead of a price.
        coinObject?.SetActive(!unlocked && price >= 0);
        coinUnlockEffect?.SetActive(!unlocked);
        ShowLocked(!unlocked, price);
        bool affordable = Coins >= price;
        if (coinText is not null)
        {
            coinText.Content = price.ToString(CultureInfo.InvariantCulture);
            coinText.Color = affordable ? AffordableColor : UnaffordableColor;
        }
        if (unlocked) SetUpEvent(Choose);
        else if (affordable) SetUpEvent(ClickUnlock);
        else ClickEvent.RemoveAllListeners();
    }

    /// <summary>Shows the extra marks of a locked entry.</summary>
    protected virtual void ShowLocked(bool locked, int price) { }

    public abstract void Choose();

    /// <summary>A press on a locked entry; a second press of the same frame finds it unlocked and only chooses.</summary>
    protected abstract void ClickUnlock();

    /// <summary>Takes the price from the player's coins; false, and nothing taken, when they do not have it.</summary>
    protected static bool Spend(int price)
    {
        var currency = Currency;
        if (currency is null || !currency.CheckCurrency(CurrencyTypeEnum.Coin, price)) return false;
        currency.ChangeCurrency(CurrencyTypeEnum.Coin, -price);
        return true;
    }
}
