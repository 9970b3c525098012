/*
 * Refreshes the medal once at start and again on each tournament change notice, from first Start
 * until the component is destroyed.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Keeps a medal on the player's place as the standings change.</summary>
public sealed class TournamentBarMedal : Component
{
    public TournamentRankingMedal? medal;

    /// <summary>
    /// Kept so that OnDestroy removes the same delegate that Start added; it's null if Start never
    /// ran.
    /// </summary>
    private Observer.CallBackObserver? _onChange;

    protected override void Start()
    {
        _onChange = _ => Refresh();
        Observer.Instance.AddObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onChange is not null) Observer.Instance.RemoveObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
    }

    private void Refresh() => medal?.UpdateMedal(TournamentLauncher.PlayerRank("Normal"));
}
