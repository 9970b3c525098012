/*
 * Checks how the player's country is found and how its flag is fetched, against a loopback HTTP
 * server. A test builds a FakeLocale and a server, and Services joins them into the
 * CountryServices that the static CountryDetector and CountryFlagFetcher use. Detect and Flag then
 * run one coroutine to its callback and return what it gave. The requests the server saw, the
 * reads of the region settings and the host's warnings show which source answered. Services must
 * be called before Detect or Flag, because neither is handed the services itself.
 */
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Tests.Assets;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Online;

public sealed class CountryTests
{
    /// <summary>Language and region settings as given; counts how often the region settings are read.</summary>
    private sealed class FakeLocale : ILocaleSource
    {
        private readonly string[] _regions;

        public FakeLocale(string name, string[] regions)
        {
            LocaleName = name;
            _regions = regions;
        }

        public string LocaleName { get; }

        public int RegionReads { get; private set; }

        public IEnumerable<string> RegionCodes
        {
            get
            {
                // Counts uses of the property, not passes over the list: it hands out the array
                // itself, so going through it twice adds nothing.
                RegionReads++;
                return _regions;
            }
        }
    }

    /// <summary>
    /// An empty component, needed because a coroutine has to be started on one.
    /// </summary>
    private sealed class RoutineHost : Component
    {
    }

    /// <summary>
    /// In ascending order. A requested width goes up to the next entry, and one beyond the last is
    /// held at 640.
    /// </summary>
    private static readonly int[] ServedWidths = [20, 40, 80, 160, 320, 640];

    /// <summary>
    /// Makes the services for a test and installs them as the current ones. Unless a test passes a
    /// shipped source, flags are looked for in a folder name that should hold none, so that the
    /// request reaches the server. The country lookup and the flag source share one HTTP client and
    /// the server's address.
    /// </summary>
    private static CountryServices Services(ILocaleSource locale, LoopbackHttpServer server, IFlagSource? shipped = null, float flagTimeout = 5f)
    {
        var http = new HttpService();
        var services = new CountryServices(locale, new HttpCountryLookup(http, server.Url), shipped ?? new ShippedFlagSource("NoFlagsHere"),
            new HttpFlagSource(http, server.Url, ServedWidths, TimeSpan.FromSeconds(flagTimeout)));
        CountryServices.Use(services);
        return services;
    }

    private static string Detect(HeadlessHost host, bool fallback)
    {
        string? code = null;
        int calls = 0;
        new GameObject("detector").AddComponent<RoutineHost>().StartCoroutine(CountryDetector.GetCountryCode(c => { code = c; calls++; }, fallback));
        Assert.True(host.RunUntil(() => calls > 0, TimeSpan.FromSeconds(10)));
        // The extra frame gives a coroutine that calls back twice the chance to do so before the
        // count is checked.
        host.Frame();
        Assert.Equal(1, calls);
        return code!;
    }

    /// <summary>
    /// The region list is split at commas, so ",xyz,1a,de,it" begins with an empty entry. That one,
    /// "xyz" and "1a" are not two-letter codes, and "de" wins as DE before "it" is reached. The
    /// answer "ca" with a line break is trimmed and upper-cased without a warning, while "USA" and
    /// a page of HTML each give one warning and US.
    /// </summary>
    [Theory]
    // The language settings win, and nothing else is asked.
    [InlineData("fr-FR", "", false, "", "FR", 0, false, 0)]
    [InlineData("pt_BR.UTF-8@latin", "", false, "", "BR", 0, false, 0)]
    [InlineData("sr-Latn-RS", "", true, "DE", "RS", 0, false, 0)]
    // A locale without a region: the region settings next, first valid code, upper-cased.
    [InlineData("en", "vn", false, "", "VN", 1, false, 0)]
    [InlineData("C", ",xyz,1a,de,it", true, "", "DE", 1, false, 0)]
    // Nothing at all: the IP service only when asked for, and only a two-letter answer counts.
    [InlineData("en", "", false, "CA", "US", 1, false, 0)]
    [InlineData("", "", true, "ca\n", "CA", 1, true, 0)]
    [InlineData("en", "", true, "USA", "US", 1, true, 1)]
    [InlineData("en", "", true, "<html>", "US", 1, true, 1)]
    public void TheFirstSourceWithAValidCodeWinsAndTheLastResortIsUS(string locale, string regions, bool fallback, string ipAnswer,
        string expected, int regionReads, bool asksIp, int warnings)
    {
        using var host = new HeadlessHost(console: false);
        using var server = new LoopbackHttpServer { Body = ipAnswer, ContentType = "text/plain" };
        // Splitting an empty string gives one empty entry, not none, so the case without regions
        // needs its own empty list.
        var settings = new FakeLocale(locale, regions.Length == 0 ? [] : regions.Split(','));
        Services(settings, server);

        Assert.Equal(expected, Detect(host, fallback));
        Assert.Equal(regionReads, settings.RegionReads);
        // Shows that the IP service was asked once or not at all. In the fourth-last case the
        // server would answer CA, but fallback is false and the result is US.
        Assert.Equal(asksIp ? ["/country/"] : [], server.Paths);
        Assert.Equal(warnings, host.Warnings.Count);
    }

    [Fact]
    public void AnIPServiceThatFailsStillEndsTheLookupWithUS()
    {
        using var host = new HeadlessHost(console: false);
        using var server = new LoopbackHttpServer { Status = 503, Body = "busy" };
        Services(new FakeLocale("", []), server);

        // The lookup has to call back even when the service answers 503, or Detect would run into
        // its ten-second limit.
        Assert.Equal("US", Detect(host, fallback: true));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Runs one flag request to its end and returns the sprite, null when there is none, with the
    /// number of callbacks. A request that finds no flag must still call back, since the wait here
    /// is for the call and not for the sprite.
    /// </summary>
    private static (Sprite? Sprite, int Calls) Flag(HeadlessHost host, string? code, int width)
    {
        Sprite? flag = null;
        int calls = 0;
        new GameObject("flag").AddComponent<RoutineHost>().StartCoroutine(CountryFlagFetcher.GetFlagSprite(code, width, s => { flag = s; calls++; }));
        Assert.True(host.RunUntil(() => calls > 0, TimeSpan.FromSeconds(10)));
        host.Frame();
        return (flag, calls);
    }

    /// <summary>
    /// Any real PNG will do as the server's answer, as the tests look at how it is fetched and not
    /// at what it shows.
    /// </summary>
    private static byte[] SomePng() => File.ReadAllBytes(AssetFolder.PathOf("Icons/star.png"));

    /// <summary>
    /// Widths round up to a served one: 64 asks for 80, while 20 is served as it is. Outside the
    /// range they are held at its ends, so 10 asks for 20, and 641 and 1000 ask for 640. The code
    /// is lower-cased in the path.
    /// </summary>
    [Theory]
    [InlineData("gb", 1000, "/w640/gb.png")]
    [InlineData("us", 10, "/w20/us.png")]
    [InlineData("US", 20, "/w20/us.png")]
    [InlineData("de", 64, "/w80/de.png")]
    [InlineData("fr", 641, "/w640/fr.png")]
    public void AFlagIsAskedAtAServedWidthWithinTheLimitsAndThenComesFromTheCache(string code, int width, string path)
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackHttpServer { Bytes = SomePng(), ContentType = "image/png" };
        Services(new FakeLocale("", []), server);

        var (first, calls) = Flag(host, code, width);
        // Asks again with the code in capitals and another width. The same sprite comes back and
        // the server has seen one request, so the cache goes by country alone, ignoring case and
        // width.
        var (again, _) = Flag(host, code.ToUpperInvariant(), 40);

        Assert.Equal(1, calls);
        Assert.NotNull(first);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), first!.Pivot);
        Assert.Equal(100f, first.PixelsPerUnit);
        Assert.Same(first, again);
        Assert.Equal([path], server.Paths);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void AShippedFlagShowsWithoutAskingTheService()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackHttpServer { Bytes = SomePng() };
        Services(new FakeLocale("", []), server, new ShippedFlagSource(CountryServices.ShippedFlagFolder));

        var (flag, _) = Flag(host, "FR", 640);

        Assert.NotNull(flag);
        // The sprite has the size of the shipped PNG, whatever width was asked for. The empty list
        // of requests below shows that the server was not needed.
        Assert.Equal(AssetFolder.PngSize("Flags/fr.png"), ((int)flag!.Rect.Width, (int)flag.Rect.Height));
        Assert.Empty(server.Paths);
    }

    // The bodies are made in the test, not in the case table: test discovery serialises every case, and a 50 MB
    // case made each listing of the tests take gigabytes.
    private static byte[] Body(string what) => what switch
    {
        "an HTML page" => "<html>busy</html>"u8.ToArray(),
        "a PNG signature over junk" => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3],
        "a 50 MB body" => new byte[50 << 20],
        _ => [],
    };

    [Theory]
    [InlineData("an HTML page", "text/html", false)]
    [InlineData("a PNG signature over junk", "image/png", false)]
    [InlineData("a 50 MB body", "image/png", false)]
    [InlineData("no answer", "image/png", true)]
    public void AFlagServiceThatAnswersBadlyGivesOneWarningNoFlagAndNothingCached(string what, string type, bool silent)
    {
        byte[] body = Body(what);
        using var host = new HeadlessHost(console: false);
        using var server = new LoopbackHttpServer { Bytes = body, ContentType = type, Silent = silent };
        // The short limit is for the silent server, which would otherwise hold the test for the
        // default five seconds at each of its two requests.
        Services(new FakeLocale("", []), server, flagTimeout: 0.5f);

        var (flag, calls) = Flag(host, "gb", 64);
        Assert.Null(flag);
        Assert.Equal(1, calls);
        Assert.Single(host.Warnings, w => w.StartsWith("Flag download failed (gb): ", StringComparison.Ordinal));
        // The assertion above counts warnings with the expected text; this one makes sure there is
        // no other warning beside it.
        Assert.True(host.Warnings.Count == 1, what);

        // Asked again, not served from a cache: the second try fails the same way. (Counted at the client: on a
        // loaded machine a silent server may not have seen the request before the client gave up on it.)
        Flag(host, "gb", 64);
        Assert.Equal(2, host.Warnings.Count(w => w.StartsWith("Flag download failed (gb): ", StringComparison.Ordinal)));
        Assert.True(host.Errors.Count == 0, string.Join("\n", host.Errors));
    }

    /// <summary>
    /// Without a code the callback still comes, once and with null, and neither a request nor a
    /// warning is made. A caller waiting for the answer is therefore not left hanging.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void NoCodeGivesNoFlagAtOnce(string? code)
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackHttpServer { Bytes = SomePng() };
        Services(new FakeLocale("", []), server);

        Assert.Equal((null, 1), Flag(host, code, 64));
        Assert.Empty(server.Paths);
        Assert.Empty(host.Warnings);
    }
}
