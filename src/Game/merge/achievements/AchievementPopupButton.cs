/*
 * On a tap, asks PopupManager for ChallengePopup; without a manager nothing happens.
 */
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>Opens the achievements.</summary>
public sealed class AchievementPopupButton : UIButton
{
    protected override void Start() => SetUpEvent(() => PopupManager.Instance?.ShowPopup<ChallengePopup>());
}
