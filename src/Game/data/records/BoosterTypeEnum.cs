namespace ZanyxMerge.Game.Data;

/// <summary>The boosters; the names appear in the booster record's JSON and in analytics event names.</summary>
public enum BoosterTypeEnum
{
    Clean = 0,
    Break = 1,
    Shake = 2,
    Upgrade = 3,
}
