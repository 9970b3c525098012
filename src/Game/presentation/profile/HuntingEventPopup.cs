using System.Collections;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The tournament popup: its standings, redrawn when shown and on every change of the tournament, and a
/// play button that closes it. The button and the subscription come 0.1 s after start, once the view is built.
/// </summary>
public sealed class HuntingEventPopup : AnimationBasePopup
{
    public const float WireDelay = 0.1f;

    public ITournamentRankingView? tournamentRankingController;
    public UIButton? playTournamentButton;

    private Observer.CallBackObserver? _onTournamentChanged;

    protected override void Start() => StartCoroutine(Wire());

    private IEnumerator Wire()
    {
        yield return new WaitForSeconds(WireDelay);
        playTournamentButton?.SetUpEvent(() => HidePopup());
        _onTournamentChanged = _ => tournamentRankingController?.RefreshRanking();
        Observer.Instance.AddObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onTournamentChanged);
    }

    protected override void OnDestroy()
    {
        if (_onTournamentChanged is not null) Observer.Instance.RemoveObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onTournamentChanged);
    }

    public override void InitializePopup(object? data) => tournamentRankingController?.RefreshRanking();
}
