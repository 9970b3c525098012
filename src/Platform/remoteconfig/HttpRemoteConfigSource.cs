namespace ZanyxMerge.Platform;

/// <summary>Remote values from a JSON document at a URL (http, https or file).</summary>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private readonly IHttpClient _http;
    private readonly string _url;

    public HttpRemoteConfigSource(IHttpClient http, string url)
    {
        _http = http;
        _url = url;
    }

    public string Describe() => _url;

    public async Task<(string? Json, string? Error)> FetchAsync(CancellationToken cancellation)
    {
        var response = await _http.GetAsync(_url, Timeout, cancellation: cancellation);
        if (response.IsSuccess) return (response.Text, null);
        return (null, response.Error ?? $"HTTP {response.StatusCode}");
    }
}
