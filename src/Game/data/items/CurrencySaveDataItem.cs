namespace ZanyxMerge.Game.Data;

public sealed class CurrencySaveDataItem : GameDataItemController<CurrencySaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.Currency;
        base.Start();
    }

    /// <summary>Developer control: changes a currency by <paramref name="amount"/>.</summary>
    public void Test(CurrencyTypeEnum type, int amount) => saveData.ChangeCurrency(type, amount);
}
