using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>A view of the tournament that refreshes once when it starts and again after every re-sort of the standings.</summary>
public abstract class TournamentFollower : Component
{
    private Observer.CallBackObserver? _onChange;

    protected override void Start()
    {
        _onChange = OnTournamentChanged;
        Observer.Instance.AddObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onChange is not null) Observer.Instance.RemoveObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
    }

    /// <summary>The standings of the tournament with id <paramref name="data"/> were sorted.</summary>
    protected virtual void OnTournamentChanged(object? data) => Refresh();

    protected abstract void Refresh();
}
