using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Tournament;

/// <summary>
/// The real HTTP client, with the machine's clock moved by <see cref="RoundTrip"/> while each request is out
/// (a round trip of a known length on a clock that stands still), and the time-outs it was given kept.
/// </summary>
internal sealed class ProbeHttp(ManualClock clock) : IHttpClient
{
    private readonly HttpService _http = new();

    public TimeSpan RoundTrip { get; set; }

    public List<TimeSpan> Timeouts { get; } = new();

    public async Task<HttpResponse> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default)
    {
        Timeouts.Add(timeout);
        var response = await _http.HeadAsync(url, timeout, cancellation);
        clock.Advance(RoundTrip);
        return response;
    }

    public Task<HttpResponse> GetAsync(string url, TimeSpan timeout, IProgress<float>? progress = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default) =>
        _http.GetAsync(url, timeout, progress, headers, maxBytes, cancellation);
}
