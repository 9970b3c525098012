namespace ZanyxMerge.Game.Data;

/// <summary>Counts of adverts shown, ever.</summary>
public sealed class MediationData
{
    public int interCount;

    /// <summary>Rewarded adverts that paid out.</summary>
    public int rewardCount;

    public int totalCount;
}
