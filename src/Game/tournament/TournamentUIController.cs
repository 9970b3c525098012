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
        // No season yet counts as one to play: the board can be played before the trusted time comes.
        bool ended = TournamentFaces.Record?.GetTournament(TournamentFaces.IdOf(gameModeEnum))?.isEnded == true;
        foreach (var obj in playTournamentObj) obj.SetActive(!ended);
        foreach (var obj in endTournamentObj) obj.SetActive(ended);
    }

    public void UpdateTournamentUI(object? data)
    {
        if (uiParentUpdateController is not null) uiParentUpdateController.RaiseOnEnable();
        else UpdateTournamentUI();
    }
}
