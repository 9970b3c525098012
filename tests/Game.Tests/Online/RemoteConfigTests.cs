/*
 * Checks which value FirebaseRemoteConfig hands out before, during and after a fetch, what it logs
 * when the fetch fails, and how FireBaseAnalytics writes an event. Start registers a source with
 * the host and adds the component, which begins the fetch; tests then run the host until FetchTask
 * has completed and read values by key. The sources read from a local HTTP server, from a file on
 * disk or just throw. The getters are given defaults that differ from the registered ones, so a
 * result shows where it came from.
 */
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Online;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// The source has to be registered before the component is added, because adding it to an
    /// active object initialises it and starts the fetch at once.
    /// </summary>
    private static FirebaseRemoteConfig Start(HeadlessHost host, IRemoteConfigSource source)
    {
        host.Services.Set(source);
        return new GameObject("config").AddComponent<FirebaseRemoteConfig>();
    }

    [Fact]
    public void BeforeStartTheCallersDefaultThenTheRegisteredDefaultThenTheFetchedValue()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackHttpServer { Body = """{"object_size": 1.25, "ads_back_home_time": 4294967297, "lose_timer": false}""" };
        var dormant = new GameObject("dormant");
        // The object is switched off before the component is added, so the component does not
        // start and can only return the caller's own default.
        dormant.SetActive(false);
        var notStarted = dormant.AddComponent<FirebaseRemoteConfig>();
        Assert.Equal(1.4f, notStarted.GetFloat("object_size", 1.4f));

        var config = Start(host, new HttpRemoteConfigSource(new HttpService(), server.Url));
        Assert.True(config.IsInitialized);
        // The fetch is under way but not yet applied, so the registered 1.0 wins over the caller's
        // 1.4.
        Assert.Equal(1.0f, config.GetFloat("object_size", 1.4f));

        Assert.True(host.RunUntil(() => config.FetchTask!.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.Equal(1.25f, config.GetFloat("object_size", 1.4f));
        // 4294967297 is 2^32 + 1, and its low 32 bits leave 1, so 1 comes back rather than the
        // caller's 60.
        Assert.Equal(1, config.GetInt("ads_back_home_time", 60));
        Assert.False(config.GetBool("lose_timer", true));
        // The fetched body has no such key, so the registered 120 is used and not the caller's
        // 180.
        Assert.Equal(120, config.GetInt("break_ads_time", 180));
        Assert.Equal("[0,0,0,0,0,1,3,5,10,30,100]", config.GetString("coin_bonus", ""));
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// Three ways to fail: an error status over a body that would parse, text that is not JSON, and
    /// JSON whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, "not json")]
    [InlineData(200, "[1,2]")]
    public void AFailedOrMalformedFetchKeepsTheRegisteredDefaultsAndSaysWhy(int status, string body)
    {
        using var host = new HeadlessHost(console: false);
        using var server = new LoopbackHttpServer { Status = status, Body = body };
        var config = Start(host, new HttpRemoteConfigSource(new HttpService(), server.Url));
        Assert.True(host.RunUntil(() => config.FetchTask!.IsCompleted, TimeSpan.FromSeconds(10)));
        // The task being complete does not mean its outcome has been logged, so one more frame
        // runs before the errors are read.
        host.Frame();
        // -1 is the registered default of this key; 7 would mean that the failed fetch had thrown
        // the defaults away.
        Assert.Equal(-1, config.GetInt("cost_theme_4", 7));
        Assert.Equal(["FetchComplete was unsuccessful\nLastFetchStatus: Failure"], host.Errors);
    }

    /// <summary>A source whose fetch throws, as a service that never finished would.</summary>
    private sealed class BrokenSource : IRemoteConfigSource
    {
        public string Describe() => "broken source";

        /// <summary>
        /// Throws straight from the call instead of returning a faulted task, so the component must
        /// catch it around the call itself and still end up with a completed FetchTask.
        /// </summary>
        public Task<(string? Json, string? Error)> FetchAsync(CancellationToken cancellation) => throw new InvalidOperationException("socket closed");
    }

    [Theory]
    [InlineData("unfinished", "Retrieval hasn't finished.", "socket closed")]
    [InlineData("failed", "FetchComplete was unsuccessful\nLastFetchStatus: Failure", "HTTP 500")]
    public void AFailedFetchLogsTheServicesLineAsItIsAndTheDetailOnALineOfItsOwn(string how, string error, string detail)
    {
        using var host = new HeadlessHost(console: false);
        var lines = new List<(LogLevel Level, string Text)>();
        // The host's own log: other tests' runtimes log elsewhere.
        host.Runtime.Log.MessageLogged += (level, text) => lines.Add((level, text));
        using var server = new LoopbackHttpServer { Status = 500, Body = "{}" };
        IRemoteConfigSource source = how == "unfinished" ? new BrokenSource() : new HttpRemoteConfigSource(new HttpService(), server.Url);
        var config = Start(host, source);
        Assert.True(host.RunUntil(() => config.FetchTask!.IsCompleted, TimeSpan.FromSeconds(10)));
        host.Frame();

        Assert.Equal([error], host.Errors);
        // The error is known to have been logged once, so the search finds it, and the entry right
        // after it must be the detail line.
        int at = lines.FindIndex(l => l.Text == error);
        var next = lines[at + 1];
        Assert.NotEqual(LogLevel.Error, next.Level);
        Assert.StartsWith("Remote configuration from ", next.Text);
        Assert.Contains(detail, next.Text);
    }

    [Fact]
    public void AValueThatDoesNotReadAsItsTypeFallsBackToTheRegisteredDefault()
    {
        using var host = new HeadlessHost(console: false);
        var file = Path.Combine(Application.DataPath, "remote.json");
        // The folder may not exist yet for a fresh host, and writing the file would then fail.
        Directory.CreateDirectory(Application.DataPath);
        File.WriteAllText(file, """{"break_ads_time": "soon", "ads_back_home": "maybe"}""");
        // The same source also takes a file address, so these values arrive without a server.
        var config = Start(host, new HttpRemoteConfigSource(new HttpService(), new Uri(file).AbsoluteUri));
        Assert.True(host.RunUntil(() => config.FetchTask!.IsCompleted, TimeSpan.FromSeconds(10)));
        host.Frame();
        Assert.Equal(120, config.GetInt("break_ads_time", 180));
        // "maybe" is no boolean, so the registered true is returned although the caller passed
        // false.
        Assert.True(config.GetBool("ads_back_home", false));
        Assert.Contains(host.Warnings, w => w.Contains("break_ads_time"));
    }

    /// <summary>A number outside its sane range is refused like one that does not read, and said once however often it is read.</summary>
    [Theory]
    [InlineData("cost_theme_5", "-5", 5000)]
    [InlineData("cost_theme_5", "-1", -1)]
    [InlineData("cost_theme_5", "20000000", 5000)]
    [InlineData("break_ads_time", "-100", 120)]
    [InlineData("break_ads_time", "0", 0)]
    [InlineData("ads_back_home_time", "9999999", 50)]
    [InlineData("ads_back_home_time", "-1", -1)]
    public void AnIntegerOutsideItsRangeKeepsTheRegisteredDefault(string key, string value, int expected)
    {
        using var host = new HeadlessHost(console: false);
        var file = Path.Combine(Application.DataPath, "remote.json");
        Directory.CreateDirectory(Application.DataPath);
        File.WriteAllText(file, $$"""{"{{key}}": {{value}}}""");
        var config = Start(host, new HttpRemoteConfigSource(new HttpService(), new Uri(file).AbsoluteUri));
        Assert.True(host.RunUntil(() => config.FetchTask!.IsCompleted, TimeSpan.FromSeconds(10)));
        host.Frame();
        Assert.Equal(expected, config.GetInt(key, 7));
        // Read a second time on purpose: the value must stay the same and the warning must not be
        // repeated.
        Assert.Equal(expected, config.GetInt(key, 7));
        // When the expected number equals the one in the file it was accepted and no warning is
        // due; otherwise exactly one is.
        Assert.Equal(expected.ToString() == value ? 0 : 1, host.Warnings.Count(w => w.Contains(key)));
    }

    [Fact]
    public void EventNamesLoseSpacesAndCaseAndGoToTheDaysFile()
    {
        // Just before midnight UTC: the event belongs to the day it was logged on.
        var clock = new ManualClock(new DateTime(2026, 12, 24, 23, 59, 59, DateTimeKind.Utc));
        // The clock is handed over while the host is being built, so the event's time and the
        // file's name both come from it.
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(clock));
        FireBaseAnalytics.LogEventParams("Play Theme 3", new AnalyticsParameter("score", 120L), new AnalyticsParameter("mode", "Endless"));
        var folder = Path.Combine(Application.DataPath, FireBaseAnalytics.FolderName);
        // The file is read with no frame run after the call, so the line must be on disk when
        // LogEventParams returns.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(folder, "2026-12-24.jsonl")));
        Assert.Contains("\"time\":\"2026-12-24T23:59:59Z\"", line);
        Assert.Contains("\"event\":\"playtheme3\"", line);
        // Numbers are written bare and text in quotes, which keeps the types apart for whoever
        // reads the lines.
        Assert.Contains("\"score\":120", line);
        Assert.Contains("\"mode\":\"Endless\"", line);
    }
}
