using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Merge;

/// <summary>What the board, the boosters and the end of a game add to the achievements.</summary>
public static class AchievementProgress
{
    private static AchievementSaveData? Record => SaveGameController.Exists ? SaveGameController.Instance!.AchievementSaveData : null;

    /// <summary>A merge formed <paramref name="level"/>: the random task, and the high characters' counts.</summary>
    public static void OnMerged(int level)
    {
        var record = Record;
        if (record is null) return;
        record.AddObjectiveRandom(level);
        var id = level switch
        {
            8 => AchievementTypeEnum.Q_1,
            9 => AchievementTypeEnum.Q_2,
            10 => AchievementTypeEnum.Q_3,
            _ => (AchievementTypeEnum?)null,
        };
        if (id is { } counted) record.AddObjective(counted.ToString(), 1, false);
    }

    public static void OnBoosterUsed(BoosterTypeEnum booster)
    {
        var id = booster switch
        {
            BoosterTypeEnum.Clean => AchievementTypeEnum.Q_5,
            BoosterTypeEnum.Break => AchievementTypeEnum.Q_6,
            BoosterTypeEnum.Shake => AchievementTypeEnum.Q_7,
            _ => (AchievementTypeEnum?)null,
        };
        if (id is { } counted) Record?.AddObjective(counted.ToString(), 1, false);
    }

    /// <summary>A game was lost: its score may be a new best, and it counts as a game played.</summary>
    public static void OnGameLost(int score)
    {
        var record = Record;
        if (record is null) return;
        record.RaiseObjective(AchievementTypeEnum.Q_4.ToString(), score);
        record.AddObjective(AchievementTypeEnum.Q_8.ToString(), 1, false);
    }
}
