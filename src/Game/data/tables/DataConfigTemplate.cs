using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>The table registry as the first scene makes it: the loader, the readers' shortcuts and one child per registered table.</summary>
public static class DataConfigTemplate
{
    public static readonly Template Template = new(nameof(DataConfigLoader), Build, "Assets/Data/DataConfigLoader");

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject(nameof(DataConfigLoader), parent);
        root.AddComponent<DataConfigLoader>();
        root.AddComponent<ConfigReaderController>();
        var achievements = Child<AchievementConfigReaderItem>(root);
        (achievements.configDataEnum, achievements.configDataName) = (ConfigNameEnum.Achievement, "Achievement");
        var random = Child<RandomAchievementConfigItem>(root);
        (random.configDataEnum, random.configDataName) = (ConfigNameEnum.RandomAchievement, "RandomAchievement");
        return root;
    }

    private static T Child<T>(GameObject root) where T : ConfigItem, new() => new GameObject(typeof(T).Name, root.Transform).AddComponent<T>();
}
