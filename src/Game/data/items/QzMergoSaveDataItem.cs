/*
 * Ties the merge game's record to the key SaveGameController fetches it by.
 */
namespace ZanyxMerge.Game.Data;

public sealed class QzMergoSaveDataItem : GameDataItemController<QzMergoSaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.QzMergo;
        base.Start();
    }
}
