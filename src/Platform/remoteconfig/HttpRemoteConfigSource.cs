namespace ZanyxMerge.Platform;

/// <summary>Remote values from a JSON document at a URL (http, https or file).</summary>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource
{
    private readonly IHttpClient _http;
    private readonly string _url;
    private readonly TimeSpan _timeout;

    /// <param name="timeout">How long the whole download may take; ten seconds by default.</param>
    public HttpRemoteConfigSource(IHttpClient http, string url, TimeSpan? timeout = null)
    {
        _http = http;
        _url = url;
        _timeout = timeout ?? TimeSpan.FromSeconds(10);
    }

    public string Describe() => _url;

    public async Task<(string? Json, string? Error)> FetchAsync(CancellationToken cancellation)
    {
        var response = await _http.GetAsync(_url, _timeout, cancellation: cancellation);
        if (response.IsSuccess) return (response.Text, null);
        return (null, response.Error ?? $"HTTP {response.StatusCode}");
    }
}
