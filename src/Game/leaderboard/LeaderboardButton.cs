using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Leaderboard;

/// <summary>Opens the weekly board.</summary>
public sealed class LeaderboardButton : UIButton
{
    protected override void Start() => SetUpEvent(() => Open());

    /// <summary>Shows the board's popup (queued behind any popup on screen); null when its template is not registered.</summary>
    public static LeaderboardPopup? Open() => PopupManager.Instance?.ShowPopup<LeaderboardPopup>();
}
