/*
 * Checks an HTTP client that answers HEAD requests itself, with the calendar clock's time in the
 * `Date` header, and passes GET requests to the client it wraps. A manual clock makes the time
 * predictable, and the recording inner client shows which requests reached it.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Net;

public sealed class CalendarDateHttpTests
{
    private sealed class RecordingHttp : IHttpClient
    {
        public List<string> Urls { get; } = new();

        public Task<HttpResponse> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default)
        {
            Urls.Add("HEAD " + url);
            // Returns an error so that a HEAD passed on by mistake fails the success check as well
            // as the URL list.
            return Task.FromResult(new HttpResponse { Error = "should not be asked" });
        }

        public Task<HttpResponse> GetAsync(string url, TimeSpan timeout, IProgress<float>? progress = null,
            IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default)
        {
            Urls.Add("GET " + url);
            return Task.FromResult(new HttpResponse { StatusCode = 200, Body = [1, 2, 3] });
        }
    }

    [Fact]
    public async Task AHeadAnswersTheCalendarsTimeAsItMovesAndAGetGoesToTheWrappedClient()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 18, 23, 59, 59, DateTimeKind.Utc));
        var inner = new RecordingHttp();
        var http = new CalendarDateHttp(clock, inner);

        var first = await http.HeadAsync("https://time.example/", TimeSpan.FromSeconds(5));
        Assert.True(first.IsSuccess);
        Assert.Equal("Fri, 18 Dec 2026 23:59:59 GMT", first.Header("date"));
        // One second carries the clock over midnight, so weekday, day and time must all change,
        // which a date remembered from the first answer would not do. The two lookups also spell
        // the header name in different case.
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("Sat, 19 Dec 2026 00:00:00 GMT", (await http.HeadAsync("https://time.example/", TimeSpan.FromSeconds(5))).Header("Date"));

        var body = await http.GetAsync("http://127.0.0.1:9/flag.png", TimeSpan.FromSeconds(5));
        Assert.Equal([1, 2, 3], body.Body);
        Assert.Equal(["GET http://127.0.0.1:9/flag.png"], inner.Urls);
    }
}
