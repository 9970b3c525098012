using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A new weekly score rank was reached: shows that rank's panel. Its rewards come with the leaderboards.</summary>
public sealed class UnlockRankLeaderboardPopup : BasePopup
{
    /// <summary>One panel per score rank, best first.</summary>
    public List<GameObject> rankList = new();

    public GameObject? activeRank;

    public override void InitializePopup(object? data)
    {
        int rank = data is int value ? value : rankList.Count - 1;
        foreach (var panel in rankList) panel.SetActive(false);
        if (rankList.Count == 0) return;
        activeRank = rankList[Math.Clamp(rank, 0, rankList.Count - 1)];
        activeRank.SetActive(true);
    }
}
