namespace ZanyxMerge.Game.Data;

/// <summary>The tiered achievements; a member's name is its id in the table and the record.</summary>
public enum AchievementTypeEnum
{
    Q_1 = 0,
    Q_2 = 1,
    Q_3 = 2,
    Q_4 = 3,
    Q_5 = 4,
    Q_6 = 5,
    Q_7 = 6,
    Q_8 = 7,
    Q_9 = 8,
}
