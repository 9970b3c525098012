/*
 * Checks the daily login record: when a new day opens, what it resets and how stored values are
 * corrected. Start makes a host on a manual clock, SetLocal moves that clock, and Reopen builds a
 * new record from the stored text, which is when the day is decided. Moving the clock therefore
 * has to come before Reopen. Spend uses up the gifts so that a later reset is visible.
 */
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Data;

public sealed class LoginRewardRecordTests
{
    /// <summary>
    /// Seven hours ahead of UTC, so local midnight falls at 17:00 UTC and the two dates change at
    /// different moments.
    /// </summary>
    private static readonly TimeSpan Offset = TimeSpan.FromHours(7);

    /// <summary>
    /// The clock goes into the services as the host is made, before any record reads the time. The
    /// caller must dispose the returned host.
    /// </summary>
    private static (HeadlessHost Host, ManualClock Clock) Start(DateTime local)
    {
        var clock = ManualClock.AtLocal(local, Offset);
        var host = new HeadlessHost(console: false, services: s => s.Set<IGameClock>(clock));
        return (host, clock);
    }

    // A fresh record object reads the store as a start of the game would.
    private static LoginRewardSaveData Reopen() => new();

    /// <summary>
    /// The clock is set in UTC, so the offset comes off first: local 00:00 on 5 January becomes
    /// 17:00 on 4 January.
    /// </summary>
    private static void SetLocal(ManualClock clock, DateTime local) => clock.Set(local - Offset);

    /// <summary>
    /// Moves each gift away from its fresh value: reward claimed, no free spin left, daily progress
    /// claimed and its chain at 2.
    /// </summary>
    private static LoginRewardData Spend(LoginRewardSaveData record)
    {
        record.ClaimLoginReward();
        record.UsingFreeSpin(1);
        record.ClaimDailyProgressReward();
        record.SetDailyProgressReward(2);
        return record.GetSaveData();
    }

    [Fact]
    public void AFirstRunIsDayZeroWithItsRewardClaimableAndOneFreeSpin()
    {
        var (host, _) = Start(new DateTime(2027, 1, 4, 9, 0, 0));
        using var _h = host;
        var record = Reopen();

        Assert.Equal(0, record.GetDay());
        Assert.True(record.HasReward());
        Assert.Equal(1, record.GetFreeSpin());
        // The stored login time is in local ticks, not UTC.
        Assert.Equal(new DateTime(2027, 1, 4, 9, 0, 0).Ticks, JObject.Parse(PlayerPrefs.GetString("LoginRewardSaveData"))["lastLogin"]!.Value<long>());
    }

    /// <summary>
    /// Covers midnight to the second and the ends of a month, a year and a leap February. In the
    /// first case the UTC date is the same on both sides, so the local date must decide.
    /// </summary>
    [Theory]
    [InlineData("2027-01-04T23:59:59", "2027-01-05T00:00:00")]
    [InlineData("2027-01-31T20:00:00", "2027-02-01T08:00:00")]
    [InlineData("2027-12-31T23:30:00", "2028-01-01T00:10:00")]
    [InlineData("2028-02-28T10:00:00", "2028-02-29T10:00:00")]
    public void AClaimThenAReopenOnTheNextLocalDateOpensTheNextDayAndResetsTheGifts(string claimed, string reopened)
    {
        var (host, clock) = Start(DateTime.Parse(claimed, System.Globalization.CultureInfo.InvariantCulture));
        using var _h = host;
        Spend(Reopen());

        SetLocal(clock, DateTime.Parse(reopened, System.Globalization.CultureInfo.InvariantCulture));
        var data = Reopen().GetSaveData();

        Assert.Equal((1, false, 1, false, 0), (data.day, data.isClaim, data.freeSpin, data.claimDaily, data.dailyProgressReward));
    }

    [Fact]
    public void AReopenOnTheSameDayOrWithTheClockSetBackChangesNothing()
    {
        var (host, clock) = Start(new DateTime(2027, 3, 10, 8, 0, 0));
        using var _h = host;
        Spend(Reopen());

        // The middle time is the day before. If that visit were stored as the last login,
        // returning to 10 March would look like a new day and reset the gifts.
        foreach (var local in new[] { new DateTime(2027, 3, 10, 23, 59, 59), new DateTime(2027, 3, 9, 12, 0, 0), new DateTime(2027, 3, 10, 0, 0, 1) })
        {
            SetLocal(clock, local);
            var record = Reopen();
            record.ClaimLoginReward();
            var data = record.GetSaveData();
            Assert.Equal((0, true, 0, true, 2), (data.day, data.isClaim, data.freeSpin, data.claimDaily, data.dailyProgressReward));
        }
    }

    [Fact]
    public void ASkippedClaimKeepsTheDayAndTheGiftsAndAYearAwayOpensOneDay()
    {
        var (host, clock) = Start(new DateTime(2027, 5, 1, 8, 0, 0));
        using var _h = host;
        var record = Reopen();
        record.UsingFreeSpin(1);

        SetLocal(clock, new DateTime(2027, 5, 3, 8, 0, 0));
        var data = Reopen().GetSaveData();
        // Two dates have passed, but the reward was not claimed, so the day stays at 0 and the
        // used spin is not given back.
        Assert.Equal((0, false, 0), (data.day, data.isClaim, data.freeSpin));

        // This claim falls on 3 May 2027. The reopen a year later then moves one step to day 1,
        // not one for each day missed.
        Reopen().ClaimLoginReward();
        SetLocal(clock, new DateTime(2028, 5, 3, 8, 0, 0));
        data = Reopen().GetSaveData();
        Assert.Equal((1, false, 1), (data.day, data.isClaim, data.freeSpin));
    }

    [Fact]
    public void AClaimTwiceOnOneDayNotifiesOnceAndSpinsNeverGoBelowZero()
    {
        var (host, _) = Start(new DateTime(2027, 1, 4, 9, 0, 0));
        using var _h = host;
        int notified = 0;
        Game.Foundation.Observer.Instance.AddObserver(LoginRewardSaveData.CHANGE_LOGIN_REWARD_KEY, _ => notified++);
        var record = Reopen();

        record.ClaimLoginReward();
        record.ClaimLoginReward();
        Assert.Equal(1, notified);
        // Asking for two spins with one left returns 0, the count remaining, rather than -1.
        Assert.Equal(0, record.UsingFreeSpin(2));
        Assert.Equal(0, record.UsingFreeSpin(1));
    }

    [Fact]
    public void AfterTheLastDayIsClaimedTheNextDayStartsTheTrackAgainWithItsGifts()
    {
        var start = new DateTime(2027, 1, 1, 9, 0, 0);
        var (host, clock) = Start(start);
        using var _h = host;
        var days = new List<int>();
        for (int d = 0; d < 16; d++)
        {
            SetLocal(clock, start.AddDays(d));
            var record = Reopen();
            days.Add(record.GetDay());
            Assert.True(record.HasReward());
            Assert.Equal(1, record.GetFreeSpin());
            Spend(record);
        }
        // The track has 14 days, 0 to 13, so the fifteenth visit is day 0 again and the sixteenth
        // day 1.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 0, 1], days);
    }

    /// <summary>
    /// Negative numbers rise to 0, and day 14, one past the end, goes to 0 rather than 13. The
    /// third text lacks freeSpin and gets the default of 1. None is claimed, so the old login time
    /// opens no new day.
    /// </summary>
    [Theory]
    [InlineData("""{"day":-3,"lastLogin":0,"isClaim":false,"freeSpin":-2,"dailyProgressReward":-1,"claimDaily":false}""", 0, 0, 0)]
    [InlineData("""{"day":14,"lastLogin":0,"isClaim":false,"freeSpin":1,"dailyProgressReward":0,"claimDaily":false}""", 0, 1, 0)]
    [InlineData("""{"day":5,"lastLogin":0,"isClaim":false,"dailyProgressReward":3}""", 5, 1, 3)]
    public void AStoredRecordOutOfRangeIsBroughtBackIntoRange(string stored, int day, int freeSpin, int chain)
    {
        var (host, _) = Start(new DateTime(2027, 1, 4, 9, 0, 0));
        using var _h = host;
        PlayerPrefs.SetString("LoginRewardSaveData", stored);

        var data = Reopen().GetSaveData();
        Assert.Equal((day, freeSpin, chain), (data.day, data.freeSpin, data.dailyProgressReward));
    }
}
