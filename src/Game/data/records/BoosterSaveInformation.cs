namespace ZanyxMerge.Game.Data;

public sealed class BoosterSaveInformation
{
    /// <summary>Boosters owned, by booster.</summary>
    public Dictionary<BoosterTypeEnum, int> boosterSaveInformation = new();

    /// <summary>Boosters whose tutorial has been shown.</summary>
    public Dictionary<BoosterTypeEnum, bool> firstOpenBooster = new();
}
