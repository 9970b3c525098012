/*
 * Builds the object tree that DataConfigLoader searches in its Awake. Build puts the loader and
 * the shortcuts on one root, then calls Item for each table to hang a child there, carrying its
 * enum key and table name.
 */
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
        // A new table needs its own line here with an unused enum name: the loader keeps the first
        // item under a name and only logs the second.
        Item<AchievementConfigReaderItem, AchievementConfigReader>(root, ConfigNameEnum.Achievement, "Achievement");
        Item<RandomAchievementConfigItem, RandomAchievementConfigReader>(root, ConfigNameEnum.RandomAchievement, "RandomAchievement");
        Item<CategoryConfigItem, CategoryReader>(root, ConfigNameEnum.Category, CategoryReader.TableName);
        Item<FusionConfigItem, FusionReader>(root, ConfigNameEnum.Fusion, FusionReader.TableName);
        Item<HotCategoryConfigItem, HotCategoryReader>(root, ConfigNameEnum.HotCategory, HotCategoryReader.TableName);
        return root;
    }

    private static void Item<TItem, TReader>(GameObject root, ConfigNameEnum name, string table)
        where TItem : ConfigItemController<TReader>, new() where TReader : class, DataLoader.Runtime.ILoad, DataLoader.Runtime.IGet, new()
    {
        // Parented to the root because the loader's GetComponentsInChildren reaches only its own
        // object and those below.
        var item = new GameObject(typeof(TItem).Name, root.Transform).AddComponent<TItem>();
        item.configDataEnum = name;
        item.configDataName = table;
    }
}
