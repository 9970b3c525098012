namespace ZanyxMerge.Game.Data;

/// <summary>The names tables are registered under in <see cref="DataConfigLoader"/>.</summary>
public enum ConfigNameEnum
{
    Achievement = 1,
    RandomAchievement = 2,
}
