using DataLoader.Runtime.QuorvelLocalData;

namespace ZanyxMerge.Game.Data;

/// <summary>The player's currencies.</summary>
public sealed class CurrencySaveData : PlayerPrefData<CurrencySaveInformation>
{
    public static readonly string SAVE_CURRENCY_DATA_KEY = "save_currency_data_key";
    public static readonly string CHANGE_CURRENCY_KEY = "change_currency_key";

    public override string KeyData() => SAVE_CURRENCY_DATA_KEY;

    protected override CurrencySaveInformation DefaultData()
    {
        var data = new CurrencySaveInformation();
        foreach (var type in Enum.GetValues<CurrencyTypeEnum>()) data.currencyDictionary[type] = 0;
        Save(data);
        return data;
    }
}
