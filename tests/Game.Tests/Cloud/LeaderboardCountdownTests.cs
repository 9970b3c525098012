/*
 * Runs the weekly countdown text on a hand-set clock across one Monday midnight UTC, checking the
 * label and the score record together.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Leaderboard;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Cloud;

public sealed class LeaderboardCountdownTests
{
    [Fact]
    public void At_zero_the_countdown_says_Ended_makes_the_weekly_reset_and_counts_to_the_next_Monday()
    {
        var clock = new ManualClock(new DateTime(2027, 1, 4, 10, 0, 0, DateTimeKind.Utc));
        using var board = new MergeBoard(services: s => s.Set<IGameClock>(clock));
        var record = SaveGameController.Instance!.GameSaveData;
        record.SetSaveScore(500);
        record.ClearSaveItems();
        var obj = GameObject.CreateUI("Countdown");
        var text = obj.AddComponent<Text>();
        obj.AddComponent<LeaderboardEndTimeText>().timeText = text;
        obj.GetComponent<LeaderboardEndTimeText>()!.utcNow = () => clock.UtcNow;
        board.Host.Frame();
        // From Monday 10:00 to the next Monday 00:00 is seven days less ten hours, hence 6d
        // 14:00:00.
        Assert.Equal("6d 14:00:00", text.Content);

        clock.Set(new DateTime(2027, 1, 11, 0, 0, 1, DateTimeKind.Utc));
        // Just over a second, enough for the text to refresh once and find the end time passed.
        board.Host.Step(1.05f);

        Assert.Equal(EndTimeText.EndedText, text.Content);
        Assert.Equal(0, record.GetWeeklyScore());
        Assert.Equal(new DateTime(2027, 1, 18, 0, 0, 0, DateTimeKind.Utc), record.GetEndTime());
        board.Host.Step(1.05f);
        // The prefix leaves the last digit open, so any reading from 50 to 59 seconds passes.
        Assert.StartsWith("6d 23:59:5", text.Content);
    }
}
