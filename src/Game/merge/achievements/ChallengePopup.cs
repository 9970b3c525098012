/*
 * Redraws the list through its tab controller whenever the popup is initialized, ignoring the data
 * passed.
 */
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>The achievements popup.</summary>
public sealed class ChallengePopup : AnimationBasePopup
{
    public AchievementTabController? achievementTabController;

    public override void InitializePopup(object? data) => achievementTabController?.Show();
}
