namespace ZanyxMerge.Game.Presentation;

/// <summary>A view of the tournament's standings that redraws itself from the tournament record.</summary>
public interface ITournamentRankingView
{
    void RefreshRanking();
}
