using System.Globalization;

namespace ZanyxMerge.Platform;

/// <summary>
/// HTTP whose HEAD requests are answered at once, with a <c>Date</c> header read from a clock, and whose GET
/// and other requests go to the client it wraps. A run on a calendar of its own (a headless run) takes its trusted
/// time from that calendar: it never waits on the network for the time, and its seasons follow its frames.
/// </summary>
public sealed class CalendarDateHttp : IHttpClient
{
    private readonly IGameClock _calendar;
    private readonly IHttpClient _inner;

    public CalendarDateHttp(IGameClock calendar, IHttpClient inner)
    {
        _calendar = calendar;
        _inner = inner;
    }

    public Task<HttpResponse> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["Date"] = _calendar.UtcNow.ToString("r", CultureInfo.InvariantCulture),
        };
        return Task.FromResult(new HttpResponse { StatusCode = 200, Headers = headers });
    }

    public Task<HttpResponse> GetAsync(string url, TimeSpan timeout, IProgress<float>? progress = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default) =>
        _inner.GetAsync(url, timeout, progress, headers, maxBytes, cancellation);

    public Task<HttpResponse> SendAsync(string method, string url, TimeSpan timeout, byte[]? body = null, string? contentType = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default) =>
        _inner.SendAsync(method, url, timeout, body, contentType, headers, maxBytes, cancellation);
}
