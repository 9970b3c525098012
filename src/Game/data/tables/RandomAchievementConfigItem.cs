namespace ZanyxMerge.Game.Data;

/// <summary>The config item of the random task's table.</summary>
public sealed class RandomAchievementConfigItem : ConfigItemController<RandomAchievementConfigReader>
{
}
