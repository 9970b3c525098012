/*
 * Shows one tournament's standings and leads to its board, leaving the rows to the ranking
 * controller. InitializePopup picks the tournament, passes it on and fills the list; after that,
 * each change notice refills it. Notices that arrive while the popup is inactive are skipped, and
 * the next InitializePopup catches up.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>The standings, kept current while shown.</summary>
public sealed class TournamentPopup : AnimationBasePopup
{
    public const float EndlessTabDelay = 0.25f;

    public TabBarController? tabBarController;
    public UIButton? playTournamentButton;
    public TournamentRankingController? tournamentRankingController;
    public GameModeEnum tournamentEventType = GameModeEnum.Normal;

    /// <summary>
    /// Held in a field so that OnDestroy removes the same delegate OnCreate added; null until
    /// OnCreate has run.
    /// </summary>
    private Observer.CallBackObserver? _onChange;

    protected override void OnCreate()
    {
        base.OnCreate();
        playTournamentButton?.SetUpEvent(OnClickPlay);
        _onChange = _ =>
        {
            if (GameObject.ActiveInHierarchy) tournamentRankingController?.UpdateRanking();
        };
        Observer.Instance.AddObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
    }

    protected override void OnDestroy()
    {
        if (_onChange is not null) Observer.Instance.RemoveObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
    }

    /// <summary>Back to the board under it, or onto the tournament's board from elsewhere.</summary>
    public void OnClickPlay()
    {
        HidePopup();
        // On the tournament's own scene, matched without regard to case, hiding the popup is
        // enough and the game in progress is not reopened.
        if (!string.Equals(SceneManager.ActiveScene.Name, TournamentLauncher.SceneOf(tournamentEventType), StringComparison.OrdinalIgnoreCase)) TournamentLauncher.Open(tournamentEventType);
    }

    /// <param name="data">The tournament's mode; the "Normal" one when it is not given.</param>
    public override void InitializePopup(object? data)
    {
        tournamentEventType = data is GameModeEnum mode ? mode : GameModeEnum.Normal;
        // Must come before UpdateRanking, which looks up the season by this mode.
        if (tournamentRankingController is not null) tournamentRankingController.tournamentEventType = tournamentEventType;
        // A missing config counts as endless: tab 1 after 0.25 s, where any other mode gets tab 0
        // at once.
        bool endless = !QzMergoGameConfig.Exists || QzMergoGameConfig.Instance!.GameMode == GameModeEnum.Endless;
        if (!endless) tabBarController?.ShowTab(0);
        else if (tabBarController is { } tabs) Invoke(() => tabs.ShowTab(1), EndlessTabDelay);
        tournamentRankingController?.UpdateRanking();
    }
}
