using DataLoader.Runtime.QuorvelLocalData;

namespace ZanyxMerge.Game.Data;

/// <summary>The ad counters. Kept by the ad manager, not the registry; nothing is stored until a counter changes.</summary>
public sealed class MediationSaveData : PlayerPrefData<MediationData>
{
    public static readonly string MediationSaveKey = "MediationSaveKey";

    public override string KeyData() => MediationSaveKey;

    protected override MediationData DefaultData() => new();
}
