using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Presentation;

/// <summary>The player's best scores on this machine: all time, and beside it today's and this week's. Rows past a list's end show a dash.</summary>
public sealed class RankingPopup : AnimationBasePopup
{
    /// <summary>All-time rows, best first.</summary>
    public List<RankingItem> rankingItems = new();
    public List<RankingItem> todayItems = new();
    public List<RankingItem> weekItems = new();

    public override void InitializePopup(object? data)
    {
        if (!SaveGameController.Exists) return;
        var ranking = SaveGameController.Instance!.RankingSaveData;
        Fill(rankingItems, ranking.GetAllTimeList());
        Fill(todayItems, ranking.GetTodayList());
        Fill(weekItems, ranking.GetWeekList());
    }

    private static void Fill(List<RankingItem> rows, List<RankingData> list)
    {
        for (int i = 0; i < rows.Count; i++) rows[i].Show(i < list.Count ? list[i] : null);
    }
}
