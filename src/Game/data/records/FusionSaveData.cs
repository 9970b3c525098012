using DataLoader.Runtime.QuorvelLocalData;

namespace ZanyxMerge.Game.Data;

/// <summary>The gallery's recent and favourite fusion results.</summary>
public sealed class FusionSaveData : PlayerPrefData<FusionSave>
{
    private const string SaveKey = "FusionSaveData";

    /// <summary>Notified with the result id after each change.</summary>
    public static readonly string CHANGE_FUSION_DATA_KEY = "ChangeFusionData";

    public override string KeyData() => SaveKey;

    protected override FusionSave DefaultData()
    {
        var data = new FusionSave();
        Save(data);
        return data;
    }
}
