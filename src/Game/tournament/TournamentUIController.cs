using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>Shows the decorations of a running season or those of an ended one.</summary>
public sealed class TournamentUIController : TournamentFollower
{
    public List<GameObject> playTournamentObj = new(), endTournamentObj = new();
    public GameModeEnum gameModeEnum = GameModeEnum.Normal;

    /// <summary>Refreshed as a whole on a change when set; otherwise this refreshes itself.</summary>
    public UIParentUpdateController? uiParentUpdateController;

    protected override void Refresh() => UpdateTournamentUI();

    protected override void OnTournamentChanged(object? data) => UpdateTournamentUI(data);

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
