using System.Net.Http.Headers;

namespace ZanyxMerge.Platform;

/// <summary>
/// The real <see cref="IHttpClient"/> over System.Net.Http. A body longer than the service's limit is a
/// failed request, and file:// reads take only regular files: an endless answer or /dev/zero must not
/// fill the memory.
/// </summary>
public sealed class HttpService : IHttpClient, IDisposable
{
    /// <summary>The limit of a service made without one: larger than any picture or video the game fetches.</summary>
    public const long DefaultMaxBodyBytes = 512L << 20;

    private readonly long _maxBodyBytes;
    /// <summary>
    /// Replacing pooled connections after five minutes lets a long-lived client notice changed DNS
    /// entries.
    /// </summary>
    private readonly HttpClient _client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        // Each request brings its own deadline; HttpClient's default of 100 seconds would cut
        // longer ones short.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <param name="maxBodyBytes">The longest body accepted, in bytes.</param>
    public HttpService(long maxBodyBytes = DefaultMaxBodyBytes)
    {
        _maxBodyBytes = maxBodyBytes;
        _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("ZanyxMerge", Application.Version));
    }

    public Task<HttpResponse> HeadAsync(string url, TimeSpan timeout, CancellationToken cancellation = default) =>
        SendAsync(HttpMethod.Head, url, timeout, null, null, null, null, 0, cancellation);

    public Task<HttpResponse> GetAsync(string url, TimeSpan timeout, IProgress<float>? progress = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default) =>
        SendAsync(HttpMethod.Get, url, timeout, progress, headers, null, null, maxBytes, cancellation);

    public Task<HttpResponse> SendAsync(string method, string url, TimeSpan timeout, byte[]? body = null, string? contentType = null,
        IReadOnlyDictionary<string, string>? headers = null, long maxBytes = 0, CancellationToken cancellation = default) =>
        SendAsync(new HttpMethod(method), url, timeout, null, headers, body, contentType, maxBytes, cancellation);

    /// <summary>
    /// With the default service limit of 536,870,912 bytes, a maxBytes of 1,000 gives a limit of
    /// 1,000, one of 1,000,000,000 is cut to the service's, and 0 takes the service's.
    /// </summary>
    private async Task<HttpResponse> SendAsync(HttpMethod method, string url, TimeSpan timeout, IProgress<float>? progress,
        IReadOnlyDictionary<string, string>? headers, byte[]? content, string? contentType, long maxBytes, CancellationToken cancellation)
    {
        // A call's own limit, when it gives one, within the service's.
        long limit = maxBytes > 0 ? Math.Min(maxBytes, _maxBodyBytes) : _maxBodyBytes;
        // These checks run in order: IsFile and Scheme can only be asked of an absolute URI, and
        // the file cases must leave before the scheme test, which would refuse them.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return new HttpResponse { Error = $"not an absolute URL: {url}" };
        if (uri.IsFile && method != HttpMethod.Get && method != HttpMethod.Head) return new HttpResponse { Error = $"a file takes no {method} request: {url}" };
        if (uri.IsFile) return await Task.Run(() => ReadFile(uri, method, progress, limit), cancellation).ConfigureAwait(false);
        if (uri.Scheme is not ("http" or "https")) return new HttpResponse { Error = $"unsupported scheme: {uri.Scheme}" };

        // Fires on the caller's cancellation or on the time-out, whichever comes first, and covers
        // the headers and the body together.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (headers is not null)
            {
                foreach (var (name, value) in headers) request.Headers.TryAddWithoutValidation(name, value);
            }
            if (content is not null)
            {
                request.Content = new ByteArrayContent(content);
                request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType ?? "application/octet-stream");
            }
            // Returns once the headers are in. The default would buffer the whole body first,
            // before ReadBodyAsync could apply the limit or report progress.
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var allHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in response.Headers) allHeaders[h.Key] = string.Join(", ", h.Value);
            // System.Net.Http keeps headers such as Content-Length and Content-Type on the
            // content, so both sets are merged for lookup by name.
            foreach (var h in response.Content.Headers) allHeaders[h.Key] = string.Join(", ", h.Value);
            // A HEAD answer may declare the length of a body it does not carry; skipping the read
            // keeps a large declared length from failing it.
            byte[]? body = method == HttpMethod.Head
                ? Array.Empty<byte>()
                : await ReadBodyAsync(response.Content, progress, limit, deadline.Token).ConfigureAwait(false);
            // The status and headers survive, but Error makes IsSuccess false even when the status
            // is 200.
            if (body is null) return new HttpResponse { StatusCode = (int)response.StatusCode, Headers = allHeaders, Error = $"the answer is longer than {limit} bytes: {url}" };
            return new HttpResponse { StatusCode = (int)response.StatusCode, Headers = allHeaders, Body = body };
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // Reached only when the caller has not cancelled; the caller's own cancellation fails
            // the filter and leaves as an exception.
            return new HttpResponse { Error = $"timed out after {timeout.TotalSeconds:0.#} s: {url}" };
        }
        catch (HttpRequestException e)
        {
            return new HttpResponse { Error = $"{e.Message} ({url})" };
        }
        catch (IOException e)
        {
            // The answer stopped short of its length (the server went away halfway): a failed request too.
            return new HttpResponse { Error = $"{e.Message} ({url})" };
        }
    }

    // Null when the body passes the limit; a declared length over it is refused before reading.
    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, IProgress<float>? progress, long limit, CancellationToken cancellation)
    {
        long? total = content.Headers.ContentLength;
        // An undeclared length is null, which compares false here, so the loop below has to
        // enforce the limit.
        if (total > limit) return null;
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the limit, while a body of
            // exactly that size passes. With a limit of 100,000, reads of 81,920 and 20,000 would
            // make 101,920 and give null.
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
            if (total > 0) progress?.Report((float)buffer.Length / total.Value);
        }
        // The only report when the length is unknown or zero; a refused body never gets here.
        progress?.Report(1f);
        return buffer.ToArray();
    }

    /// <summary>
    /// Mirrors HTTP answers: 200 when read, 404 with an error when nothing is at the path, and
    /// status 0 when the read fails or passes the limit. The length comes from the disk, so HEAD
    /// learns it without reading the content.
    /// </summary>
    private static HttpResponse ReadFile(Uri uri, HttpMethod method, IProgress<float>? progress, long limit)
    {
        var path = uri.LocalPath;
        if (!File.Exists(path) && !Directory.Exists(path)) return new HttpResponse { StatusCode = 404, Error = $"no such file: {path}" };
        string? error = null;
        byte[]? body = method == HttpMethod.Head ? Array.Empty<byte>() : BoundedFile.ReadBytes(path, limit, out error);
        if (body is null) return new HttpResponse { Error = $"cannot read {path}: {error}" };
        progress?.Report(1f);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["Content-Length"] = new FileInfo(path).Length.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        return new HttpResponse { StatusCode = 200, Headers = headers, Body = body };
    }

    /// <summary>
    /// Also closes the pooled connections and cancels requests still running.
    /// </summary>
    public void Dispose() => _client.Dispose();
}
