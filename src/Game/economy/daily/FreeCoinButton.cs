/*
 * Looks up the popup manager at each press; without one, nothing opens.
 */
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Economy;

/// <summary>Opens the free-coin offer.</summary>
public sealed class FreeCoinButton : UIButton
{
    protected override void Start() => SetUpEvent(() => PopupManager.Instance?.ShowPopup<FreeCoinPopup>());
}
