/*
 * A click opens the ladder popup, with gameModeEnum passed as the mode to show.
 */
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

public sealed class EvolutionButton : UIButton
{
    public GameModeEnum gameModeEnum = GameModeEnum.Endless;

    protected override void Start() => SetUpEvent(() => PopupManager.Instance?.ShowPopup<EvolutionPopup>(gameModeEnum));
}
