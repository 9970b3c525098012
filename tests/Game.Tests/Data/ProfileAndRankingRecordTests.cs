/*
 * Checks the player profile and ranking records as the running registry provides them.
 * StartRegistry builds the registry, runs the frame in which the records are created and returns
 * the accessor, so any old data a test needs must be in PlayerPrefs before that call. Results are
 * read both from the records and from the stored JSON. Two tests also count Observer notifications
 * to see how often a change was announced.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Data;

public sealed class ProfileAndRankingRecordTests
{
    private static SaveGameController StartRegistry(HeadlessHost host)
    {
        EngineObject.Instantiate(GameDataTemplate.Template);
        host.Frame();
        return SaveGameController.Instance!;
    }

    /// <summary>
    /// Follows the current culture's rules for the first week and first day, so the number depends
    /// on the machine. The test compares it with the lastSavedWeek that the record stores.
    /// </summary>
    private static int WeekOfYear(DateTime day)
    {
        var culture = CultureInfo.CurrentCulture;
        return culture.Calendar.GetWeekOfYear(day, culture.DateTimeFormat.CalendarWeekRule, culture.DateTimeFormat.FirstDayOfWeek);
    }

    private static int[] Scores(IEnumerable<RankingData> list) => list.Select(r => r.score).ToArray();

    [Fact]
    public void AFirstRunHasTheInstallationsIdAGeneratedNameNoPicturesAndNoScores()
    {
        using var host = new HeadlessHost();
        var records = StartRegistry(host);

        var stored = JObject.Parse(PlayerPrefs.GetString("PlayerProfileSaveKey"));
        // The id comes from a file in the host's data folder. It is read after the registry has
        // started and must match both the stored profile and the value the record returns.
        var deviceId = File.ReadAllText(Path.Combine(host.Runtime.DataPath, "device-id"));
        Assert.Matches("^[0-9a-f]{32}$", deviceId);
        Assert.Equal(deviceId, stored["id"]!.Value<string>());
        Assert.Equal(deviceId, records.PlayerProfileSaveData.GetId());
        Assert.Matches(new Regex("^Player#[0-9]{5}$"), stored["name"]!.Value<string>()!);
        Assert.Equal([0, 0, 0], new[] { "avatarIndex", "frameIndex", "themeIndex" }.Select(k => stored[k]!.Value<int>()));
        Assert.Empty((JArray)stored["unlockedProfileList"]!);

        var ranking = records.RankingSaveData;
        Assert.Empty(ranking.GetTodayList());
        Assert.Empty(ranking.GetWeekList());
        Assert.Empty(ranking.GetAllTimeList());
        // An absent record is a normal first start, so it must not be reported the way a damaged
        // one is.
        Assert.Empty(host.Errors);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void UnlockingThePictureTwiceKeepsOneEntryAndSavesOnce()
    {
        using var host = new HeadlessHost();
        var profile = StartRegistry(host).PlayerProfileSaveData;
        // Repeated unlocking shows up only in this count, as the list would look the same if the
        // second call saved again.
        int notes = 0;
        Observer.CallBackObserver count = _ => notes++;
        Observer.Instance.AddObserver("ChangePlayerProfileKey", count);
        try
        {
            profile.UnlockProfile("avatar_3");
            profile.UnlockProfile("avatar_3");
        }
        finally
        {
            // The Observer is reached through a shared instance, so the counter is taken off even
            // if a call throws. Left in place, it would go on counting for later tests.
            Observer.Instance.RemoveObserver("ChangePlayerProfileKey", count);
        }

        Assert.Equal(1, notes);
        Assert.Equal(["avatar_3"], JObject.Parse(PlayerPrefs.GetString("PlayerProfileSaveKey"))["unlockedProfileList"]!.Values<string>());
        Assert.True(profile.IsProfileUnlocked("avatar_3"));
        Assert.False(profile.IsProfileUnlocked("avatar_4"));
    }

    [Fact]
    public void EachListKeepsTheTenHighestScoresOfElevenAndEqualScoresBothStay()
    {
        using var host = new HeadlessHost();
        var ranking = StartRegistry(host).RankingSaveData;
        int notes = 0;
        Observer.CallBackObserver count = _ => notes++;
        Observer.Instance.AddObserver(RankingSaveData.CHANGE_RANKING_KEY, count);
        try
        {
            // When the final 600 arrives the lists already hold ten, and the 10 drops out. The two
            // 700s both stay, so equal scores are not treated as duplicates.
            foreach (int score in new[] { 300, 1100, 50, 700, 700, 900, 10, 400, 1000, 200, 600 }) ranking.AddScore(score);
        }
        finally
        {
            Observer.Instance.RemoveObserver(RankingSaveData.CHANGE_RANKING_KEY, count);
        }

        int[] expected = [1100, 1000, 900, 700, 700, 600, 400, 300, 200, 50];
        var stored = JObject.Parse(PlayerPrefs.GetString(RankingSaveData.RANKING_SAVE_KEY));
        foreach (var list in new[] { "todayList", "weekList", "allTimeList" })
            Assert.Equal(expected, stored[list]!.Select(r => r["score"]!.Value<int>()));
        // One notification per added score, not one per list, although each score goes into three
        // lists.
        Assert.Equal(11, notes);
        // Taken after the scores were added, so it is an upper bound for their times; one minute
        // back leaves room for a slow run. The times are ticks of local time.
        var now = DateTime.Now.Ticks;
        Assert.All(ranking.GetAllTimeList(), r => Assert.InRange(r.time, now - TimeSpan.TicksPerMinute, now));
    }

    /// <summary>
    /// A record last saved on another day (and maybe in another week) is rolled over when the registry
    /// starts: only the lists whose period has passed are emptied, and the record is saved with today.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 500 })]
    [InlineData(true, new int[0])]
    public void AFirstStartOnANewDayEmptiesTheDayListAndInANewWeekAlsoTheWeekList(bool newWeek, int[] weekLeft)
    {
        using var host = new HeadlessHost();
        var today = DateTime.Now;
        int week = WeekOfYear(today);
        // One object serves three arrays: Newtonsoft copies a token that already has a parent when
        // it is added elsewhere, so the arrays do not share it.
        var entry = new JObject { ["score"] = 500, ["time"] = today.AddDays(-1).Ticks };
        // The saved day and week are chosen to differ from today's at any time of year. Day 40
        // gives 41, day 365 gives 1 and day 366 gives 2; week 52 gives 1 and week 53 gives 2. When
        // the week should count as unchanged, its own number is stored.
        var old = new JObject
        {
            ["todayList"] = new JArray(entry),
            ["weekList"] = new JArray(entry),
            ["allTimeList"] = new JArray(entry, new JObject { ["score"] = 90, ["time"] = 1L }),
            ["limitRanking"] = 10,
            ["lastSavedDay"] = today.DayOfYear % 365 + 1,
            ["lastSavedWeek"] = newWeek ? week % 52 + 1 : week,
        };
        // Stored before the registry starts, because the rollover takes place while the record is
        // being loaded at start-up.
        PlayerPrefs.SetString(RankingSaveData.RANKING_SAVE_KEY, old.ToString());

        var ranking = StartRegistry(host).RankingSaveData;

        Assert.Empty(ranking.GetTodayList());
        Assert.Equal(weekLeft, Scores(ranking.GetWeekList()));
        // The 90 has a time of 1 tick and is still kept, so age does not remove anything from the
        // all-time list.
        Assert.Equal([500, 90], Scores(ranking.GetAllTimeList()));
        // No score was added in this test, so today's numbers and the emptied day list can only
        // have been saved by the start itself.
        var stored = JObject.Parse(PlayerPrefs.GetString(RankingSaveData.RANKING_SAVE_KEY));
        Assert.Equal(today.DayOfYear, stored["lastSavedDay"]!.Value<int>());
        Assert.Equal(week, stored["lastSavedWeek"]!.Value<int>());
        Assert.Empty((JArray)stored["todayList"]!);
    }
}
