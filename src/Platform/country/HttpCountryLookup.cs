namespace ZanyxMerge.Platform;

/// <summary>An IP-country service that answers GET {base}/country/ with a bare two-letter code.</summary>
public sealed class HttpCountryLookup : ICountryLookup
{
    // The service is asked only when the machine's settings told nothing; a slow answer must still end the lookup.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    // A country code is two letters; anything much longer is not an answer worth reading.
    private const long MaxBytes = 256;

    private readonly IHttpClient _http;
    private readonly string _url;

    public HttpCountryLookup(IHttpClient http, string baseUrl)
    {
        _http = http;
        _url = baseUrl.TrimEnd('/') + "/country/";
    }

    public string Describe() => _url;

    public async Task<(string? Code, string? Error)> LookupAsync(CancellationToken cancellation)
    {
        var response = await _http.GetAsync(_url, Timeout, cancellation: cancellation, maxBytes: MaxBytes).ConfigureAwait(false);
        if (response.IsSuccess) return (response.Text.Trim(), null);
        return (null, response.Error ?? $"HTTP {response.StatusCode}");
    }
}
