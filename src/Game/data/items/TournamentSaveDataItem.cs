/*
 * Sets the registry key of the tournament record before the base start.
 */
namespace ZanyxMerge.Game.Data;

public sealed class TournamentSaveDataItem : GameDataItemController<TournamentSaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.Tournament;
        base.Start();
    }
}
