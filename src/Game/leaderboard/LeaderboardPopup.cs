using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Leaderboard;

/// <summary>The weekly board's popup: every opening fills it anew.</summary>
public sealed class LeaderboardPopup : BasePopup
{
    public LeaderboardController? leaderboardController;

    public override void InitializePopup(object? data) { }

    // Filled once on screen: the rows' pictures and flags load in routines, which an inactive popup cannot run.
    public override void ShowPopup(object? data, Action<object?>? endShow)
    {
        base.ShowPopup(data, endShow);
        leaderboardController?.UpdateLeaderboard();
    }
}
