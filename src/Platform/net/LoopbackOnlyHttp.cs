namespace ZanyxMerge.Platform;

/// <summary>
/// HTTP that reaches this machine only: a request to any other host fails at once, as it would offline.
/// A headless host uses it unless told otherwise, so that no test can reach the internet by accident.
/// </summary>
public sealed class LoopbackOnlyHttp : IHttpClient, IDisposable
{
    private readonly HttpService _inner = new();

    /// <summary>Makes it the runtime's HTTP (disposed with the runtime), the time sites answered from the runtime's calendar clock.</summary>
    internal static void InstallIn(GameRuntime runtime)
    {
        var local = new LoopbackOnlyHttp();
        runtime.Services.Set(local);
        runtime.Services.Set<IHttpClient>(new CalendarDateHttp(runtime.WallClock, local));
    }

    public static bool IsLocal(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.IsFile || uri.IsLoopback);

    private static Task<HttpResponse> Refused(string url) =>
        Task.FromResult(new HttpResponse { Error = "a headless host reaches this machine only: " + url });

    public Task<HttpResponse> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default) =>
        IsLocal(url) ? _inner.HeadAsync(url, timeout, cancellation) : Refused(url);

    public Task<HttpResponse> GetAsync(string url, TimeSpan timeout, IProgress<float>? progress = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default) =>
        IsLocal(url) ? _inner.GetAsync(url, timeout, progress, headers, maxBytes, cancellation) : Refused(url);

    public Task<HttpResponse> SendAsync(string method, string url, TimeSpan timeout, byte[]? body = null, string? contentType = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default) =>
        IsLocal(url) ? _inner.SendAsync(method, url, timeout, body, contentType, headers, maxBytes, cancellation) : Refused(url);

    public void Dispose() => _inner.Dispose();
}
