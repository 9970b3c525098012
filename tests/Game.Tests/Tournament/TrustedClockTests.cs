/*
 * Checks how RealTimeController gets a trusted UTC time from the dates its time sites send, and
 * how the tournament season follows from that time. The tests run on ClockWorld, which starts a
 * headless game on a settable machine clock, writes the site list to the settings file, makes the
 * controller and waits out the fetch that begins by itself. Fetch then runs one more fetch, and
 * the assertions compare its result with the request counts of the sites, the recorded time-outs
 * and the captured log lines.
 */
using System.Globalization;
using Newtonsoft.Json;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Tournament;

public sealed class TrustedClockTests
{
    /// <summary>
    /// The same instant as ServerTime, in the RFC 1123 form a site sends; change the two together,
    /// weekday included.
    /// </summary>
    private const string ServerDate = "Thu, 24 Dec 2026 10:00:00 GMT";
    private static readonly DateTime ServerTime = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>A headless game whose machine clock is <paramref name="device"/> and whose time sites are <paramref name="sites"/>.</summary>
    private sealed class ClockWorld : IDisposable
    {
        public ClockWorld(DateTime device, float timeoutSeconds, params TimeSite[] sites)
        {
            Sites = sites;
            Clock = new ManualClock(device);
            Http = new ProbeHttp(Clock);
            Host = new HeadlessHost(console: false, services: s =>
            {
                s.Set<IGameClock>(Clock);
                s.Set<IHttpClient>(Http);
            });
            // Written once the host exists and before the controller is made, because making the
            // controller already begins a fetch from these sites.
            File.WriteAllText(Path.Combine(Application.DataPath, GameSettings.FileName),
                JsonConvert.SerializeObject(new { timeHosts = sites.Select(site => site.Url), timeProbeTimeoutSeconds = timeoutSeconds }));
            // Subscribed before the controller is made; otherwise the closing line of the first
            // fetch could be missed and the wait below would run out.
            Host.Runtime.Log.MessageLogged += (_, line) => Lines.Add(line);
            Controller = RealTimeController.Create();
            // The clock's own first fetch, begun when it is made, is over before a test asks for one.
            Assert.True(Host.RunUntil(() => Lines.Any(l => l.StartsWith("UTC now") || l == RealTimeController.ErrorLine), TimeSpan.FromSeconds(20)));
            // Lines, time-outs and request counts restart here, so the tests count just their own
            // fetches. The controller's time and Host.Errors are not reset and still carry the
            // result of the first fetch.
            Lines.Clear();
            Http.Timeouts.Clear();
            foreach (var site in sites) site.ForgetRequests();
        }

        public List<string> Lines { get; } = new();

        public TimeSite[] Sites { get; }
        public ManualClock Clock { get; }
        public ProbeHttp Http { get; }
        public HeadlessHost Host { get; }
        public RealTimeController Controller { get; }

        /// <summary>One fetch to its end: the time it gave, or null when it reported failure.</summary>
        public DateTime? Fetch()
        {
            // Stays null when the failure callback ends the fetch. The 20 second limit leaves room
            // for three silent sites at 5 seconds each.
            DateTime? got = null;
            bool over = false;
            Controller.GetRealTime(time => (got, over) = (time, true), () => over = true);
            Assert.True(Host.RunUntil(() => over, TimeSpan.FromSeconds(20)));
            return got;
        }

        public void Dispose()
        {
            Host.Dispose();
            foreach (var site in Sites) site.Dispose();
        }
    }

    /// <summary>
    /// The only site answers 500, so the controller's own first fetch has already failed and no
    /// further fetch is needed. Season 0 means no time is known yet, while the first day falls back
    /// to 8 August 2025, the start of season 1.
    /// </summary>
    [Fact]
    public void BeforeAnySuccessTheTimeIsZeroSeasonZeroAndTheFirstDayIsSeasonOnes()
    {
        using var world = new ClockWorld(ServerTime, 5f, new TimeSite(null, 500));
        Assert.Equal(0, world.Controller.CurrentTime.Ticks);
        Assert.Equal(0, world.Controller.GetSeason());
        Assert.Equal(new DateTime(2025, 8, 8, 0, 0, 0, DateTimeKind.Utc), world.Controller.GetNearestDateDivisibleBy3());
    }

    [Fact]
    public void TheFirstSiteFailsTheSecondAnswersAndTheThirdIsNeverAsked()
    {
        // The first site sends a valid date with status 503, so the status alone must fail it. The
        // device runs three days behind, so a result taken from the machine clock would show.
        using var world = new ClockWorld(ServerTime.AddDays(-3), 5f, new TimeSite(ServerDate, 503), new TimeSite(ServerDate), new TimeSite(ServerDate));
        Assert.Equal(ServerTime, world.Fetch());
        Assert.Equal([1, 1, 0], world.Sites.Select(s => s.Requests));
        Assert.Equal(ServerTime, world.Controller.CurrentTime);
        Assert.Equal(ServerTime, world.Clock.TrustedUtcNow);
        Assert.Contains(world.Lines, line => line.Contains("UTC now (HTTP Date): 2026-12-24T10:00:00.0000000Z"));
    }

    /// <summary>
    /// The years 0001 and 9999 are well-formed RFC 1123 dates, so parsing alone does not reject
    /// them; the controller must also check the range.
    /// </summary>
    [Theory]
    [InlineData("2026-12-24T10:00:00Z")] // ISO 8601, not RFC 1123
    [InlineData("Mon, 01 Jan 0001 00:00:00 GMT")] // before any season
    [InlineData("Fri, 31 Dec 9999 23:59:59 GMT")] // a season number and an end beyond any use
    [InlineData(null)]
    public void ADateThatIsNotAnRfc1123InstantOfThisEraFailsThatSite(string? date)
    {
        // The second site gives a different day from the device clock, so the result shows which
        // source was used.
        using var world = new ClockWorld(ServerTime, 5f, new TimeSite(date), new TimeSite("Fri, 25 Dec 2026 08:30:00 GMT"));
        Assert.Equal(new DateTime(2026, 12, 25, 8, 30, 0, DateTimeKind.Utc), world.Fetch());
        Assert.Equal(1, world.Sites[1].Requests);
    }

    [Theory]
    // Half the round trip is added; the machine's clock, however wrong, only measures it.
    [InlineData("2026-12-24 10:00:00", 0.8, 0.4)]
    [InlineData("2027-12-24 10:00:00", 0.8, 0.4)]
    [InlineData("2025-12-24 10:00:00", 0.0, 0.0)]
    // The machine's clock jumped while the request was out: that is no round trip.
    [InlineData("2026-12-24 10:00:00", -2.0, null)]
    [InlineData("2026-12-24 10:00:00", 3600.0, null)]
    public void HalfTheRoundTripIsAddedAndTheMachinesClockChangesNothingElse(string device, double roundTrip, double? added)
    {
        using var world = new ClockWorld(DateTime.Parse(device, CultureInfo.InvariantCulture), 5f, new TimeSite(ServerDate));
        // Set after the constructor, so the first fetch ran without it. A trip of 0.8 s gives
        // 10:00:00.4 whether the device is right or a year ahead. With a single site, a rejected
        // trip leaves nothing to fall back on and Fetch returns null.
        world.Http.RoundTrip = TimeSpan.FromSeconds(roundTrip);
        var got = world.Fetch();
        Assert.Equal(added is null ? null : ServerTime.AddSeconds(added.Value), got);
    }

    [Fact]
    public void ASiteThatNeverAnswersCostsItsTimeOutAndTheNextSiteIsAsked()
    {
        using var world = new ClockWorld(ServerTime, 0.5f, TimeSite.Silent(), new TimeSite(ServerDate));
        // Read after the constructor, whose own fetch also waited for the silent site, so only the
        // frames of the fetch below count.
        int frames = world.Host.Frames;
        Assert.Equal(ServerTime, world.Fetch());
        // The second site gets the full half second again; the sites do not share one time budget.
        Assert.Equal([TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.5)], world.Http.Timeouts);
        Assert.Equal([1, 1], world.Sites.Select(s => s.Requests));
        // The wait went on across frames: the game never stood still for it.
        Assert.True(world.Host.Frames - frames > 5);
    }

    [Fact]
    public void WhenAllThreeFailTheErrorIsLoggedOnErrorIsCalledAndTheLastTimeIsKept()
    {
        using var world = new ClockWorld(ServerTime, 5f, new TimeSite(ServerDate), new TimeSite("garbage"), new TimeSite(ServerDate, 404));
        Assert.Equal(ServerTime, world.Fetch());
        // The first site worked until now, which gives the controller a time to keep. From here
        // the three sites fail in different ways: status 500, an unreadable date and status 404.
        world.Sites[0].Status = 500;

        Assert.Null(world.Fetch());
        // Exactly one error, because the constructor's fetch and the first Fetch both succeeded.
        Assert.Equal(["Không lấy được giờ UTC từ HTTP."], world.Host.Errors);
        Assert.Equal(ServerTime, world.Controller.CurrentTime);
        // The successful fetch stopped at the first site; the failed one went through all three.
        Assert.Equal([2, 1, 1], world.Sites.Select(s => s.Requests));
    }

    /// <summary>
    /// A season lasts three UTC days, counted from 8 August 2025 as season 1. For 18 December 2026,
    /// 497 days have passed: 497 / 3 is 165 remainder 2, so it is season 166, and its first day
    /// lies two days back, on 16 December.
    /// </summary>
    [Theory]
    [InlineData("Sun, 10 Aug 2025 23:59:59 GMT", 1, "2025-08-08")]
    [InlineData("Mon, 11 Aug 2025 00:00:00 GMT", 2, "2025-08-11")]
    [InlineData("Fri, 08 Aug 2025 00:00:00 GMT", 1, "2025-08-08")]
    [InlineData("Thu, 18 Dec 2025 12:00:00 GMT", 45, "2025-12-18")]
    [InlineData("Fri, 18 Dec 2026 12:00:00 GMT", 166, "2026-12-16")]
    public void TheSeasonAndItsFirstDayFollowTheTrustedTime(string date, int season, string firstDay)
    {
        using var world = new ClockWorld(ServerTime, 5f, new TimeSite(date));
        Assert.NotNull(world.Fetch());
        Assert.Equal(season, world.Controller.GetSeason());
        Assert.Equal(DateTime.SpecifyKind(DateTime.Parse(firstDay, CultureInfo.InvariantCulture), DateTimeKind.Utc), world.Controller.GetNearestDateDivisibleBy3());
        Assert.Contains(world.Lines, line => line.Contains("Season: " + season));
    }
}
