using DataLoader.Runtime.QuorvelLocalData;

namespace ZanyxMerge.Game.Data;

/// <summary>The tournament bots.</summary>
public sealed class BotSaveData : PlayerPrefData<BotSaveInformation>
{
    public const string SAVE_KEY = "BotSaveData";

    public override string KeyData() => SAVE_KEY;

    protected override BotSaveInformation DefaultData()
    {
        var data = new BotSaveInformation();
        Save(data);
        return data;
    }
}
