namespace ZanyxMerge.Platform;

/// <summary>The answer to a request: status, headers and body. A transport failure has status 0 and an error.</summary>
public sealed class HttpResponse
{
    public int StatusCode { get; init; }

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public byte[] Body { get; init; } = Array.Empty<byte>();

    /// <summary>Why the request failed (time-out, refused, unreadable file); null on an answer.</summary>
    public string? Error { get; init; }

    public bool IsSuccess => Error is null && StatusCode is >= 200 and < 300;

    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.TryGetValue(name, out var v) ? v : null;
}
