/*
 * Ties the achievement record to the key SaveGameController fetches it by.
 */
namespace ZanyxMerge.Game.Data;

public sealed class AchievementSaveDataItem : GameDataItemController<AchievementSaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.Achievement;
        base.Start();
    }
}
