using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>"Season 45", empty before the first season. Also follows the standings' changes, so a season started while it shows appears at once.</summary>
public sealed class TournamentSeasonText : TournamentFollower
{
    public Text? seasonText;
    public string prefix = "Season ";
    public GameModeEnum tournamentEventType = GameModeEnum.Normal;

    private Observer.CallBackObserver? _onNew;

    protected override void Start()
    {
        _onNew = OnTournamentChanged;
        Observer.Instance.AddObserver(TournamentSaveData.NEW_TOURNAMENT_KEY, _onNew);
        base.Start();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onNew is not null) Observer.Instance.RemoveObserver(TournamentSaveData.NEW_TOURNAMENT_KEY, _onNew);
    }

    protected override void Refresh() => UpdateText();

    public void UpdateText()
    {
        if (seasonText is null) return;
        string id = TournamentFaces.IdOf(tournamentEventType);
        // Before the first season there is no number to show.
        seasonText.Content = TournamentFaces.Record is { } record && record.GetTournament(id) is not null ? prefix + record.GetSeason(id) : "";
    }
}
