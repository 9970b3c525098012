/*
 * Wires the button's click to TournamentLauncher.Open when the component starts.
 */
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Tournament;

/// <summary>Opens the tournament's board.</summary>
public sealed class PlayTournamentButton : UIButton
{
    protected override void Start() => SetUpEvent(TournamentLauncher.Open);
}
