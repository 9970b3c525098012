namespace ZanyxMerge.Game.Data;

/// <summary>One tier of an achievement: the target to reach and the coins it pays.</summary>
public sealed class AchievementCondition
{
    public int conditionAmount;

    public int rewardAmount;
}
