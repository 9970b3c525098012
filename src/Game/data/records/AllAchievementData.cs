namespace ZanyxMerge.Game.Data;

public sealed class AllAchievementData
{
    /// <summary>Progress by achievement id ("Q_1" ...).</summary>
    public Dictionary<string, AchievementData> achievementData = new();

    public RandomAchievementData randomAchievementData = new();
}
