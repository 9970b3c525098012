using DataLoader.Runtime.QuorvelLocalData;

namespace ZanyxMerge.Game.Data;

/// <summary>The boosters owned and which tutorials have been shown.</summary>
public sealed class BoosterSaveData : PlayerPrefData<BoosterSaveInformation>
{
    public static readonly string BOOSTER_SAVE_DATA_KEY = "BoosterSaveData";
    public static readonly string CHANGE_BOOSTER_KEY = "ChangeBooster";

    public override string KeyData() => BOOSTER_SAVE_DATA_KEY;

    // A new player gets one of each booster.
    protected override BoosterSaveInformation DefaultData()
    {
        var data = new BoosterSaveInformation();
        foreach (var type in Enum.GetValues<BoosterTypeEnum>()) data.boosterSaveInformation[type] = 1;
        Save(data);
        return data;
    }
}
