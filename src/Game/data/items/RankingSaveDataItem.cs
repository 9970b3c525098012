/*
 * Sets the ranking record's key, then has the record check its lists after the base start.
 */
namespace ZanyxMerge.Game.Data;

public sealed class RankingSaveDataItem : GameDataItemController<RankingSaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.Ranking;
        base.Start();
        saveData.CheckAndClearRankingLists();
    }
}
