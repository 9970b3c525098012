/*
 * Sets the button's press to open the tutorial popup, doing nothing while no popup manager exists.
 */
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Tournament;

/// <summary>Shows how the tournament works.</summary>
public sealed class TournamentTutorialButton : UIButton
{
    protected override void Start() => SetUpEvent(() => PopupManager.Instance?.ShowPopup<TournamentTutorialPopup>());
}
