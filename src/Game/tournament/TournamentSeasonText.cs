using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>"Season 45". Also follows the standings' changes, so a season started while it shows appears at once.</summary>
public sealed class TournamentSeasonText : Component
{
    public Text? seasonText;
    public string prefix = "Season ";
    public GameModeEnum tournamentEventType = GameModeEnum.Normal;

    private Observer.CallBackObserver? _onChange;

    protected override void Start()
    {
        _onChange = _ => UpdateText();
        Observer.Instance.AddObserver(TournamentSaveData.NEW_TOURNAMENT_KEY, _onChange);
        Observer.Instance.AddObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
        UpdateText();
    }

    protected override void OnDestroy()
    {
        if (_onChange is null) return;
        Observer.Instance.RemoveObserver(TournamentSaveData.NEW_TOURNAMENT_KEY, _onChange);
        Observer.Instance.RemoveObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
    }

    public void UpdateText()
    {
        if (seasonText is null || TournamentFaces.Record is not { } record) return;
        seasonText.Content = prefix + record.GetSeason(TournamentFaces.IdOf(tournamentEventType));
    }
}
