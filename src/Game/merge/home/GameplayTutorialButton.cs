/*
 * A click opens the how-to-play popup, which needs no data passed.
 */
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

public sealed class GameplayTutorialButton : UIButton
{
    protected override void Start() => SetUpEvent(() => PopupManager.Instance?.ShowPopup<GameplayTutorialPopup>());
}
