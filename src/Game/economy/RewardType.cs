namespace ZanyxMerge.Game.Economy;

/// <summary>What a reward gives. The last three are in lower case: their names build picture names ("avatar_3").</summary>
public enum RewardType
{
    None = 0,
    Coin = 1,
    Star = 2,
    Clean = 3,
    Break = 4,
    Shake = 5,
    Theme = 6,
    MergeCoin = 7,
    avatar = 8,
    frame = 9,
    background = 10,
}
