namespace ZanyxMerge.Platform;

/// <summary>
/// The game's HTTP: HEAD and GET of text or bytes with headers, progress and a time-out, file://
/// paths read from disk, and requests of any method with a body. Never throws for a failed request:
/// the response carries the error. A request with <c>maxBytes</c> above 0 stops reading a body that
/// grows past it and fails.
/// </summary>
public interface IHttpClient
{
    Task<HttpResponse> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default);

    Task<HttpResponse> GetAsync(string url, TimeSpan timeout, IProgress<float>? progress = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default);

    /// <summary>
    /// A request of <paramref name="method"/> (PUT, PATCH, POST, DELETE, HEAD…) with an optional body.
    /// A client that only reads answers every call with an error.
    /// </summary>
    Task<HttpResponse> SendAsync(string method, string url, TimeSpan timeout, byte[]? body = null, string? contentType = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default) =>
        Task.FromResult(new HttpResponse { Error = $"this HTTP client sends no {method} requests: {url}" });
}
