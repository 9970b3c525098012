namespace ZanyxMerge.Game.Data;

/// <summary>The names tables are registered under in <see cref="DataConfigLoader"/>.</summary>
public enum ConfigNameEnum
{
    Achievement = 1,
    Category = 2,
    Fusion = 3,
    HotCategory = 4,
    RandomAchievement = 5,
}
