using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>One of the player's best scores on this machine: entry <see cref="topIndex"/> of the all-time list, 0 before it exists.</summary>
public sealed class TopRankingScore : Component
{
    public Text? topScoreText;
    public int topIndex;

    protected override void Start()
    {
        topScoreText ??= GetComponentInChildren<Text>();
        if (topScoreText is null || !SaveGameController.Exists) return;
        var list = SaveGameController.Instance!.RankingSaveData.GetAllTimeList();
        int score = topIndex >= 0 && topIndex < list.Count ? list[topIndex].score : 0;
        topScoreText.Content = score.ToString(CultureInfo.InvariantCulture);
    }
}
