using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Leaderboard;

/// <summary>The weekly board's popup: every opening fills it anew.</summary>
public sealed class LeaderboardPopup : BasePopup
{
    public LeaderboardController? leaderboardController;

    public override void InitializePopup(object? data) => leaderboardController?.UpdateLeaderboard();
}
