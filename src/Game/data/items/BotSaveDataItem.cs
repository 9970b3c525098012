/*
 * Sets the registry key of the tournament bots' record before the base start.
 */
namespace ZanyxMerge.Game.Data;

public sealed class BotSaveDataItem : GameDataItemController<BotSaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.Bot;
        base.Start();
    }
}
