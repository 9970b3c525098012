using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Leaderboard;

/// <summary>The time left to the weekly reset; at zero it makes the reset and counts to the next one.</summary>
public sealed class LeaderboardEndTimeText : EndTimeText
{
    protected override DateTime GetEndTime() => SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData.GetEndTime() : base.GetEndTime();

    protected override void EndAction()
    {
        base.EndAction();
        if (!SaveGameController.Exists) return;
        // Reading the weekly score performs the reset that is due.
        SaveGameController.Instance!.GameSaveData.GetWeeklyScore();
        endTime = GetEndTime();
    }
}
