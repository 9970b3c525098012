namespace ZanyxMerge.Platform;

/// <summary>
/// The game's HTTP: HEAD and GET of text or bytes with headers, progress and a time-out, and file://
/// paths read from disk. Never throws for a failed request: the response carries the error.
/// A GET with <c>maxBytes</c> above 0 stops reading a body that grows past it and fails.
/// </summary>
public interface IHttpClient
{
    Task<HttpResponse> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default);

    Task<HttpResponse> GetAsync(string url, TimeSpan timeout, IProgress<float>? progress = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default);
}
