/*
 * Fills the achievements list. The first Show that finds a container, a row maker and configs
 * builds the rows; later calls reuse them and only redraw from the current save.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>The list of achievements: rows made once from the table, shown afresh each time the list opens.</summary>
public sealed class AchievementTabController : Component
{
    /// <summary>Makes one row under the container.</summary>
    public Func<Transform, AchievementItemController>? achievementItemController;
    public Transform? container;
    public List<AchievementItemController> achievementItemControllers = new();

    public void Show()
    {
        if (achievementItemControllers.Count == 0 && container is not null && achievementItemController is not null)
        {
            var configs = ConfigReaderController.Instance!.MyAchievementConfigReader.GetConfigs();
            // Runs before any row is drawn, because SetData looks entries up by these ids.
            SaveGameController.Instance!.AchievementSaveData.EnsureEntries(configs.Select(c => c.id));
            foreach (var config in configs)
            {
                var row = achievementItemController(container);
                // Only the config is set here; the loop below draws new and old rows alike.
                row.achievementConfig = config;
                achievementItemControllers.Add(row);
            }
        }
        foreach (var row in achievementItemControllers)
            if (row.achievementConfig is not null) row.SetData(row.achievementConfig);
    }
}
