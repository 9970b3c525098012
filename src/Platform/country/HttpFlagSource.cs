namespace ZanyxMerge.Platform;

/// <summary>
/// A flag-image service serving PNGs at {base}/w{width}/{code}.png. It serves only some widths, so a request
/// goes to the smallest of them at least as wide as asked (the largest when none is).
/// </summary>
public sealed class HttpFlagSource : IFlagSource
{
    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>Bytes at most of one flag: the widest served is a few tens of kilobytes.</summary>
    public const long MaxBytes = 1 << 20;

    private readonly IHttpClient _http;
    private readonly string _base;
    private readonly int[] _widths;
    private readonly TimeSpan _timeout;

    public HttpFlagSource(IHttpClient http, string baseUrl, IEnumerable<int> widths, TimeSpan timeout)
    {
        _http = http;
        _base = baseUrl.TrimEnd('/') + "/";
        _widths = widths.Where(w => w > 0).Order().ToArray();
        _timeout = timeout;
    }

    public string Describe() => _base;

    public int ServedWidth(int width)
    {
        if (_widths.Length == 0) return width;
        foreach (int served in _widths)
        {
            if (served >= width) return served;
        }
        return _widths[^1];
    }

    public async Task<FlagResult> FetchAsync(string code, int width, CancellationToken cancellation)
    {
        var url = $"{_base}w{ServedWidth(width)}/{code}.png";
        var response = await _http.GetAsync(url, _timeout, cancellation: cancellation, maxBytes: MaxBytes).ConfigureAwait(false);
        if (response.StatusCode == 0) return FlagResult.Failed("ConnectionError", response.Error ?? "no answer");
        if (response.Error is { } error) return FlagResult.Failed("DataProcessingError", error);
        if (!response.IsSuccess) return FlagResult.Failed("ProtocolError", $"HTTP {response.StatusCode}: {url}");
        if (!response.Body.AsSpan().StartsWith(PngSignature))
            return FlagResult.Failed("DataProcessingError", $"not a PNG ({response.Body.Length} bytes, {response.Header("Content-Type") ?? "no type"}): {url}");
        try
        {
            return new FlagResult { Texture = Texture.FromEncoded("flag_" + code, response.Body) };
        }
        catch (InvalidDataException e)
        {
            return FlagResult.Failed("DataProcessingError", $"{e.Message}: {url}");
        }
    }
}
