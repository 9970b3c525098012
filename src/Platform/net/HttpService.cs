using System.Net.Http.Headers;

namespace ZanyxMerge.Platform;

/// <summary>The real <see cref="IHttpClient"/> over System.Net.Http.</summary>
public sealed class HttpService : IHttpClient, IDisposable
{
    private readonly HttpClient _client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public HttpService() => _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("ZanyxMerge", Application.Version));

    public Task<HttpResponse> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default) =>
        SendAsync(HttpMethod.Head, url, timeout, null, null, 0, cancellation);

    public Task<HttpResponse> GetAsync(string url, TimeSpan timeout, IProgress<float>? progress = null,
        IReadOnlyDictionary<string, string>? headers = null, CancellationToken cancellation = default, long maxBytes = 0) =>
        SendAsync(HttpMethod.Get, url, timeout, progress, headers, maxBytes, cancellation);

    private async Task<HttpResponse> SendAsync(HttpMethod method, string url, TimeSpan timeout, IProgress<float>? progress,
        IReadOnlyDictionary<string, string>? headers, long maxBytes, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return new HttpResponse { Error = $"not an absolute URL: {url}" };
        if (uri.IsFile) return await ReadFileAsync(uri, method, progress, maxBytes, cancellation).ConfigureAwait(false);
        if (uri.Scheme is not ("http" or "https")) return new HttpResponse { Error = $"unsupported scheme: {uri.Scheme}" };

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (headers is not null)
            {
                foreach (var (name, value) in headers) request.Headers.TryAddWithoutValidation(name, value);
            }
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var allHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in response.Headers) allHeaders[h.Key] = string.Join(", ", h.Value);
            foreach (var h in response.Content.Headers) allHeaders[h.Key] = string.Join(", ", h.Value);
            byte[]? body = method == HttpMethod.Head
                ? Array.Empty<byte>()
                : await ReadBodyAsync(response.Content, progress, maxBytes, deadline.Token).ConfigureAwait(false);
            if (body is null) return new HttpResponse { StatusCode = (int)response.StatusCode, Headers = allHeaders, Error = TooLarge(maxBytes, url) };
            return new HttpResponse { StatusCode = (int)response.StatusCode, Headers = allHeaders, Body = body };
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return new HttpResponse { Error = $"timed out after {timeout.TotalSeconds:0.#} s: {url}" };
        }
        catch (HttpRequestException e)
        {
            return new HttpResponse { Error = $"{e.Message} ({url})" };
        }
    }

    private static string TooLarge(long maxBytes, string url) => $"the body is larger than {maxBytes} bytes: {url}";

    // Null when the body is larger than maxBytes (above 0): reading stops there, so a huge answer costs no memory.
    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, IProgress<float>? progress, long maxBytes, CancellationToken cancellation)
    {
        long? total = content.Headers.ContentLength;
        if (maxBytes > 0 && total > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (maxBytes > 0 && buffer.Length > maxBytes) return null;
            if (total > 0) progress?.Report((float)buffer.Length / total.Value);
        }
        progress?.Report(1f);
        return buffer.ToArray();
    }

    private static async Task<HttpResponse> ReadFileAsync(Uri uri, HttpMethod method, IProgress<float>? progress, long maxBytes, CancellationToken cancellation)
    {
        var path = uri.LocalPath;
        if (!File.Exists(path)) return new HttpResponse { StatusCode = 404, Error = $"no such file: {path}" };
        if (maxBytes > 0 && method != HttpMethod.Head && new FileInfo(path).Length > maxBytes) return new HttpResponse { StatusCode = 200, Error = TooLarge(maxBytes, path) };
        try
        {
            var body = method == HttpMethod.Head ? Array.Empty<byte>() : await File.ReadAllBytesAsync(path, cancellation).ConfigureAwait(false);
            progress?.Report(1f);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
            {
                ["Content-Length"] = new FileInfo(path).Length.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            return new HttpResponse { StatusCode = 200, Headers = headers, Body = body };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new HttpResponse { Error = $"cannot read {path}: {e.Message}" };
        }
    }

    public void Dispose() => _client.Dispose();
}
