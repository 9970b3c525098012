using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>Shows the decorations of a running season or those of an ended one.</summary>
public sealed class TournamentUIController : Component
{
    public List<GameObject> playTournamentObj = new(), endTournamentObj = new();
    public GameModeEnum gameModeEnum = GameModeEnum.Normal;

    /// <summary>Refreshed as a whole on a change when set; otherwise this refreshes itself.</summary>
    public UIParentUpdateController? uiParentUpdateController;

    private Observer.CallBackObserver? _onChange;

    protected override void Start()
    {
        _onChange = UpdateTournamentUI;
        Observer.Instance.AddObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
        UpdateTournamentUI();
    }

    protected override void OnDestroy()
    {
        if (_onChange is not null) Observer.Instance.RemoveObserver(TournamentSaveData.CHANGE_TOURNAMENT_KEY, _onChange);
    }

    public void UpdateTournamentUI()
    {
        if (TournamentFaces.Record?.GetTournament(TournamentFaces.IdOf(gameModeEnum)) is not { } tournament) return;
        foreach (var obj in playTournamentObj) obj.SetActive(!tournament.isEnded);
        foreach (var obj in endTournamentObj) obj.SetActive(tournament.isEnded);
    }

    public void UpdateTournamentUI(object? data)
    {
        if (uiParentUpdateController is not null) uiParentUpdateController.RaiseOnEnable();
        else UpdateTournamentUI();
    }
}
