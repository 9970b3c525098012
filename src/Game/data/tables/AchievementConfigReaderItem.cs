namespace ZanyxMerge.Game.Data;

/// <summary>The config item of the achievement table.</summary>
public sealed class AchievementConfigReaderItem : ConfigItemController<AchievementConfigReader>
{
}
