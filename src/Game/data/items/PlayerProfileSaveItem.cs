/*
 * Sets the registry key of the player's profile record before the base start.
 */
namespace ZanyxMerge.Game.Data;

public sealed class PlayerProfileSaveItem : GameDataItemController<PlayerProfileSaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.Profile;
        base.Start();
    }
}
