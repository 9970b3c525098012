using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// On the tournament's board: once the season has ended, shows its result (once a season, unless the player
/// closes it without a next season starting); once the next season has started, opens the board afresh on
/// its theme. A season first started while the board is open is simply joined.
/// </summary>
public sealed class TournamentEndWatcher : Component
{
    public const float CheckInterval = 1f;

    public GameModeEnum mode = GameModeEnum.Normal;

    private long _season;
    private long _resultShownFor;

    protected override void Start()
    {
        _season = TournamentFaces.Record?.GetTournament(TournamentFaces.IdOf(mode))?.startTime ?? 0;
        InvokeRepeating(Check, CheckInterval, CheckInterval);
    }

    private void Check()
    {
        if (TournamentFaces.Record?.GetTournament(TournamentFaces.IdOf(mode)) is not { } tournament) return;
        if (_season == 0) _season = tournament.startTime;
        if (tournament.startTime != _season)
        {
            CancelInvoke();
            TournamentLauncher.Open(mode);
            return;
        }
        if (!tournament.isEnded || _resultShownFor == tournament.startTime || PopupManager.Instance is not { } popups) return;
        if (popups.HasPopupWasShown()) return;
        _resultShownFor = tournament.startTime;
        popups.ShowPopup<TournamentResultPopup>(mode);
    }
}
