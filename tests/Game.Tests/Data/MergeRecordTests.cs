/*
 * Checks the merge game's record: banking a score, the weekly reset, the game counter, the stored
 * board and the unlocks, along with the ranking lists. SetSaveScore or SaveItems puts a score in
 * the record, and ClearSaveItems banks it into the weekly and all-time sums and marks the board as
 * finished. The week ends on a Monday at 00:00 UTC, and a due reset is applied before the weekly
 * sum is used. Tests that depend on the date pass in a ManualClock, and many build a second record
 * to prove that a value was really stored.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Data;

public sealed class MergeRecordTests
{
    /// <summary>
    /// Parsing text without an offset gives an unspecified kind, so the kind is set to UTC without
    /// shifting the hours.
    /// </summary>
    private static DateTime Utc(string text) => DateTime.SpecifyKind(DateTime.Parse(text, CultureInfo.InvariantCulture), DateTimeKind.Utc);

    /// <summary>A record made at <paramref name="madeAt"/>, with a finished game of <paramref name="score"/> banked at <paramref name="bankedAt"/>.</summary>
    [Theory]
    // Sunday, before the reset moment (Monday 2026-12-28): the game counts for this week.
    [InlineData("2026-12-27 10:00", "2026-12-27 23:59", 800, 1300, "2026-12-28")]
    // The moment has passed: the week starts over, then the game counts for the new one.
    [InlineData("2026-12-27 10:00", "2026-12-28 00:00", 800, 800, "2027-01-04")]
    // Banked on a Monday long after: the next reset is seven days ahead.
    [InlineData("2026-12-20 10:00", "2027-01-11 09:00", 800, 800, "2027-01-18")]
    // The clock went back two weeks: a reset moment that far ahead is not waited for.
    [InlineData("2027-01-20 10:00", "2027-01-06 12:00", 800, 800, "2027-01-11")]
    public void BankingAGameAddsItToBothSumsAfterAnyWeeklyResetThatIsDue(string madeAt, string bankedAt, int score, int weekly, string nextReset)
    {
        // The clock goes in with the services before the record is made, because the record works
        // out its first reset moment from it.
        var clock = new ManualClock(Utc(madeAt));
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(clock));
        var record = new QzMergoSaveData();
        var data = record.GetSaveData();
        // With 500 in the weekly sum, a banked 800 gives 1300 if the week still runs and 800 if it
        // was reset first. The reset is due at exactly 00:00 on Monday, not just after. In the
        // last row the reset lies at 2027-01-25, 19 days ahead of the clock, so it is replaced by
        // the coming Monday.
        data.weeklyScore = 500;
        data.topScore = 2000;
        record.SetSaveScore(score);

        clock.Set(Utc(bankedAt));
        record.ClearSaveItems();

        var stored = JObject.Parse(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        Assert.Equal(weekly, stored["weeklyScore"]!.Value<int>());
        // topScore is a running sum and not a best score: 2000 becomes 2800.
        Assert.Equal(2000 + score, stored["topScore"]!.Value<int>());
        Assert.Equal(0, stored["saveScore"]!.Value<int>());
        Assert.True(stored["isClear"]!.Value<bool>());
        Assert.Equal(Utc(nextReset), record.GetEndTime());
    }

    [Fact]
    public void TheWeeklyScoreIsReadAfterAnyDueResetAndAFinishedBoardIsDiscardedOnItsNextRead()
    {
        var clock = new ManualClock(Utc("2026-12-25 08:00"));
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(clock));
        var record = new QzMergoSaveData();
        record.SaveItems([new MergoSaveItem { id = 1 }], 40);
        record.ClearSaveItems();
        // This board is saved after the game was banked, yet the read below still comes back
        // empty: the finished mark makes the next GetSaveItems discard the board, and the mark is
        // then cleared.
        record.SaveItems([new MergoSaveItem { id = 2 }]);
        Assert.Equal(40, record.GetWeeklyScore());
        Assert.Empty(record.GetSaveItems());
        Assert.False(record.IsBanked);

        // The first moment of the new week. The weekly 40 falls to 0 on a plain read, without
        // another game, while the all-time 40 stays.
        clock.Set(Utc("2026-12-28 00:00"));
        Assert.Equal(0, record.GetWeeklyScore());
        Assert.Equal(40, record.GetAllTimeScore());
    }

    /// <summary>
    /// The event depends on the count after the raise: 4 becomes 5 and reports start_game_5, 30
    /// becomes 31 and reports start_game_over, and 5 becomes 6, which reports nothing.
    /// </summary>
    [Theory]
    [InlineData(4, "start_game_5")]
    [InlineData(6, "start_game_7")]
    [InlineData(30, "start_game_over")]
    [InlineData(5, null)]
    public void RaisingTheGameCounterReportsTheCountsAnalyticsFollows(int before, string? expected)
    {
        var events = new List<(string Name, AnalyticsParameter[] Parameters)>();
        using var host = new HeadlessHost(services: s => s.Set<IAnalyticsSink>(new CallbackAnalytics((name, parameters) => events.Add((name, parameters.ToArray())))));
        var record = new QzMergoSaveData();
        record.GetSaveData().session = before;
        record.ChangeSession(1);
        // A new record is read, so the counter must have been stored by ChangeSession itself.
        Assert.Equal(before + 1, new QzMergoSaveData().GetSession());
        if (expected is null)
        {
            Assert.Empty(events);
            return;
        }
        var logged = Assert.Single(events);
        Assert.Equal(expected, logged.Name);
        // The parameter carries the new count as a long, so an int of the same value would not be
        // equal.
        Assert.Equal(new AnalyticsParameter("game_index", (long)(before + 1)), Assert.Single(logged.Parameters));
    }

    [Fact]
    public void BoardsAreStoredLowestFirstAndANewThemeGetsAnEmptyEntryWrittenWithTheNextSave()
    {
        using var host = new HeadlessHost();
        var record = new QzMergoSaveData();
        // Ids 0, 1, 2 lie at heights 3, -2, 0. Lowest first gives 1, 2, 0.
        record.SaveItems(new[] { 3f, -2f, 0f }.Select((y, i) => new MergoSaveItem { id = i, position = new SerializeVector3 { y = y } }));
        Assert.Equal([1, 2, 0], new QzMergoSaveData().GetSaveItems().Select(i => i.id));

        // Asking about theme 6 adds an empty entry for it in memory only. The check that follows
        // finds no trace in storage until UnlockTheme saves the whole record, which writes "6":[]
        // along with the unlocked theme.
        Assert.False(record.IsUnlockedObject(6, 7));
        Assert.DoesNotContain("\"6\"", PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        record.UnlockTheme(3);
        record.UnlockTheme(3);
        Assert.Contains("\"unlockedThemes\":[3]", PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        Assert.Contains("\"6\":[]", PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        record.UnlockedObject(6, 7);
        Assert.True(new QzMergoSaveData().IsUnlockedObject(6, 7));
    }

    [Fact]
    public void EachRankingListKeepsTheTenHighestScoresHighestFirst()
    {
        using var host = new HeadlessHost();
        var rankings = new RankingSaveData();
        // Eleven scores for ten places. The 5 arrives last, when the lists are full, and is the
        // one left out.
        foreach (var score in new[] { 50, 10, 990, 70, 30, 880, 20, 60, 40, 770, 5 }) rankings.AddScore(score);
        var stored = new RankingSaveData();
        foreach (var list in new[] { stored.GetTodayList(), stored.GetWeekList(), stored.GetAllTimeList() })
            Assert.Equal([990, 880, 770, 70, 60, 50, 40, 30, 20, 10], list.Select(r => r.score));
    }

    /// <summary>
    /// 2147483000 + 5000 would pass the int limit of 2147483647 and is held there. In the second
    /// row 2147483000 + 647 reaches the limit exactly, while the weekly sum goes on as normal to
    /// 747.
    /// </summary>
    [Theory]
    [InlineData(2147483000, 2147483000, 5000, 2147483647, 2147483647)]
    [InlineData(2147483000, 100, 647, 2147483647, 747)]
    [InlineData(20130, 300, 5170, 25300, 5470)]
    public void BankedSumsStopAtTheLargestIntInsteadOfTurningNegative(int top, int weekly, int score, int topAfter, int weeklyAfter)
    {
        // The clock stands still on one moment, so no weekly reset can come between setting the
        // sums and banking.
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(new ManualClock(Utc("2026-12-25 08:00"))));
        var record = new QzMergoSaveData();
        var data = record.GetSaveData();
        data.topScore = top;
        data.weeklyScore = weekly;
        record.SetSaveScore(score);

        record.ClearSaveItems();

        var stored = JObject.Parse(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        Assert.Equal(topAfter, stored["topScore"]!.Value<int>());
        Assert.Equal(weeklyAfter, stored["weeklyScore"]!.Value<int>());
    }
}
