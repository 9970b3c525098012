using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Economy;

/// <summary>One on-screen amount of a stored currency, following the currency record.</summary>
public class ConsumableAmountPresenter : CurrencyPresenter
{
    public CurrencyTypeEnum typeEnum = CurrencyTypeEnum.Coin;
    private CurrencySaveData? saveData;

    public CurrencySaveData SaveData => saveData ??= GameDataController.Instance!.GetSaveData<CurrencySaveData>(SaveDataKeyEnum.Currency);

    public override string GetObserverKey() => CurrencySaveData.CHANGE_CURRENCY_KEY;

    public override int GetLocalData() => SaveData.GetCurrency(typeEnum);

    /// <summary>Other currencies' changes are ignored.</summary>
    public override void ChangeCurrency(object? data)
    {
        if (data is CurrencyTypeEnum type && type == typeEnum) base.ChangeCurrency(data);
    }

    /// <summary>Developer control: changes this presenter's currency by <paramref name="amount"/>.</summary>
    public void Test(int amount) => SaveData.ChangeCurrency(typeEnum, amount);
}
