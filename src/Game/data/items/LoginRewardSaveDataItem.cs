/*
 * Ties the login reward record to the key SaveGameController fetches it by.
 */
namespace ZanyxMerge.Game.Data;

public sealed class LoginRewardSaveDataItem : GameDataItemController<LoginRewardSaveData>
{
    protected override void Start()
    {
        saveDataKey = SaveDataKeyEnum.LoginReward;
        base.Start();
    }
}
