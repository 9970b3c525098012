using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Tournament;

/// <summary>
/// Time sites that answer at once with the Date of a clock the test moves (a whole season can pass in
/// seconds), or, while <see cref="Offline"/>, fail as an unplugged network does. A file:// address is read
/// from disk, as the real client does (the gallery copies its shipped media that way).
/// </summary>
internal sealed class SimulatedTimeSites(IGameClock world) : IHttpClient
{
    private static readonly HttpService s_files = new();

    public bool Offline { get; set; }

    public int Probes { get; private set; }

    public Task<HttpResponse> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default)
    {
        Probes++;
        if (Offline) return Task.FromResult(new HttpResponse { Error = "network is unreachable" });
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["Date"] = world.UtcNow.ToString("r", CultureInfo.InvariantCulture),
        };
        return Task.FromResult(new HttpResponse { StatusCode = 200, Headers = headers });
    }

    public Task<HttpResponse> GetAsync(string url, TimeSpan timeout, IProgress<float>? progress = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default) =>
        url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)
            ? s_files.GetAsync(url, timeout, progress, headers, maxBytes, cancellation)
            : Task.FromResult(new HttpResponse { Error = "no such site here" });
}
