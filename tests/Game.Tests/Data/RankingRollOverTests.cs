using System.Globalization;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Data;

/// <summary>
/// The local rankings start a new day list at local midnight and a new week list when the week number
/// changes. The game runs with invariant globalization: weeks start on Sunday and week 1 is the week of
/// 1 January. The player here lives five hours behind UTC, so UTC midnight is not the one that counts.
/// </summary>
public sealed class RankingRollOverTests
{
    private static readonly TimeSpan Offset = TimeSpan.FromHours(-5);

    private static DateTime Local(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    [Theory]
    // Wednesday to Thursday, within one week.
    [InlineData("2026-12-23 12:00:00", "2026-12-23 23:59:59", false, false)]
    [InlineData("2026-12-23 12:00:00", "2026-12-24 00:00:00", true, false)]
    // Saturday night to Sunday: a new week.
    [InlineData("2026-12-26 12:00:00", "2026-12-26 23:59:59", false, false)]
    [InlineData("2026-12-26 12:00:00", "2026-12-27 00:00:00", true, true)]
    // New Year's Eve, a Thursday, to New Year's Day: week 53 becomes week 1 mid-week.
    [InlineData("2026-12-31 12:00:00", "2026-12-31 23:59:59", false, false)]
    [InlineData("2026-12-31 12:00:00", "2027-01-01 00:00:00", true, true)]
    // Days later in the same week.
    [InlineData("2026-12-27 00:00:00", "2026-12-30 18:00:00", true, false)]
    public void TheDayAndWeekListsStartOverWhenTheRecordStartsOnANewDayOrWeek(string scoredAt, string startedAt, bool newDay, bool newWeek)
    {
        var clock = ManualClock.AtLocal(Local(scoredAt), Offset);
        using var host = new HeadlessHost(console: false, services: s => s.Set<IGameClock>(clock));
        var scored = new RankingSaveData();
        scored.AddScore(700);
        scored.AddScore(300);
        Assert.Equal(Local(scoredAt).Ticks, scored.GetAllTimeList()[0].time);

        clock.SetLocal(Local(startedAt));
        EngineObject.Instantiate(GameDataTemplate.Template);
        host.Frame();
        var ranking = SaveGameController.Instance!.RankingSaveData;

        Assert.Equal(newDay ? 0 : 2, ranking.GetTodayList().Count);
        Assert.Equal(newWeek ? 0 : 2, ranking.GetWeekList().Count);
        Assert.Equal(new[] { 700, 300 }, ranking.GetAllTimeList().Select(r => r.score));
        // What was cleared stays cleared for the next run.
        var stored = new RankingSaveData();
        Assert.Equal(newDay ? 0 : 2, stored.GetTodayList().Count);
        Assert.Equal(newWeek ? 0 : 2, stored.GetWeekList().Count);
        Assert.Empty(host.Errors);
    }
}
