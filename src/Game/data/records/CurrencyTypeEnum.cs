namespace ZanyxMerge.Game.Data;

/// <summary>The stored currencies; the names are the members of the currency record's JSON.</summary>
public enum CurrencyTypeEnum
{
    Heart = 0,
    Coin = 1,
    Star = 2,
}
