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
        var achievements = new GameObject(nameof(AchievementConfigReaderItem), root.Transform).AddComponent<AchievementConfigReaderItem>();
        achievements.configDataEnum = ConfigNameEnum.Achievement;
        achievements.configDataName = "Achievement";
        return root;
    }
}
