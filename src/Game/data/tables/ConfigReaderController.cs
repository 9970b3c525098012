/*
 * Looks a reader up in DataConfigLoader on first use, so the loader must have filed its tables
 * before either property is read.
 */
using DesignPattern;

namespace ZanyxMerge.Game.Data;

/// <summary>Shortcuts to the registered readers, each fetched from the registry once and kept.</summary>
public sealed class ConfigReaderController : SingletonComponent<ConfigReaderController>
{
    private AchievementConfigReader? achievementConfigReader;

    private RandomAchievementConfigReader? randomAchievementConfigReader;

    /// <summary>
    /// A failed lookup throws before the assignment, so the next read tries again.
    /// </summary>
    public AchievementConfigReader MyAchievementConfigReader =>
        achievementConfigReader ??= DataConfigLoader.Instance!.GetConfig<AchievementConfigReader>(ConfigNameEnum.Achievement);

    public RandomAchievementConfigReader MyRandomAchievementConfigReader =>
        randomAchievementConfigReader ??= DataConfigLoader.Instance!.GetConfig<RandomAchievementConfigReader>(ConfigNameEnum.RandomAchievement);
}
