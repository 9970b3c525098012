namespace ZanyxMerge.Game.Economy;

/// <summary>The kinds of fly-in effect that accompany a gain.</summary>
public enum CurrencyType
{
    None = 0,
    Cash = 1,
    Star = 2,
}
