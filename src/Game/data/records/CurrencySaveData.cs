using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Foundation;

namespace ZanyxMerge.Game.Data;

/// <summary>The player's currencies.</summary>
public sealed class CurrencySaveData : PlayerPrefData<CurrencySaveInformation>
{
    public static readonly string SAVE_CURRENCY_DATA_KEY = "save_currency_data_key";
    public static readonly string CHANGE_CURRENCY_KEY = "change_currency_key";

    public override string KeyData() => SAVE_CURRENCY_DATA_KEY;

    public int GetCurrency(CurrencyTypeEnum currencyTypeEnum) =>
        _data.currencyDictionary.TryGetValue(currencyTypeEnum, out int amount) ? amount : 0;

    public bool CheckCurrency(CurrencyTypeEnum currencyTypeEnum, int value) => GetCurrency(currencyTypeEnum) >= value;

    /// <summary>
    /// Adds <paramref name="value"/> (negative to spend; callers check first), notifies <see cref="CHANGE_CURRENCY_KEY"/>
    /// with the type, then saves. A sum past the range of int stays at its end rather than wrapping round to the other sign.
    /// </summary>
    public void ChangeCurrency(CurrencyTypeEnum currencyTypeEnum, int value)
    {
        _data.currencyDictionary[currencyTypeEnum] = ClampedSum.Add(GetCurrency(currencyTypeEnum), value);
        Observer.Instance.Notify(CHANGE_CURRENCY_KEY, currencyTypeEnum);
        Save();
    }

    protected override CurrencySaveInformation DefaultData()
    {
        var data = new CurrencySaveInformation();
        foreach (var type in Enum.GetValues<CurrencyTypeEnum>()) data.currencyDictionary[type] = 0;
        Save(data);
        return data;
    }
}
