namespace ZanyxMerge.Game.Data;

/// <summary>The registry keys of the saved records. <see cref="Level"/> has no record.</summary>
public enum SaveDataKeyEnum
{
    Currency = 1,
    Level = 2,
    Booster = 3,
    Ranking = 4,
    Achievement = 5,
    LoginReward = 6,
    QzMergo = 7,
    Profile = 8,
    Bot = 9,
    Tournament = 10,
}
