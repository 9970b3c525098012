/*
 * Ties the booster record to its registry key.
 */
namespace ZanyxMerge.Game.Data;

public sealed class BoosterSaveDataItem : GameDataItemController<BoosterSaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.Booster;
        base.Start();
    }

    /// <summary>
    /// Saves and notifies through ChangeBooster; a negative value takes boosters away.
    /// </summary>
    public void AddBooster(BoosterTypeEnum type, int value) => saveData.ChangeBooster(type, value);
}
