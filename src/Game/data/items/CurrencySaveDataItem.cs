namespace ZanyxMerge.Game.Data;

public sealed class CurrencySaveDataItem : GameDataItemController<CurrencySaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.Currency;
        base.Start();
    }
}
