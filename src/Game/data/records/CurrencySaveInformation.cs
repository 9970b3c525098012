namespace ZanyxMerge.Game.Data;

public sealed class CurrencySaveInformation
{
    /// <summary>The amount held of each kind; no bounds, spenders check first.</summary>
    public Dictionary<CurrencyTypeEnum, int> currencyDictionary = new();
}
