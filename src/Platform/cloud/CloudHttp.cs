namespace ZanyxMerge.Platform;

/// <summary>How the cloud clients reach their services: the HTTP client, a time-out per request and a limit on answers.</summary>
/// <param name="Timeout">How long one request may take before it counts as failed; the cloud sets none of its own.</param>
/// <param name="MaxBodyBytes">The longest answer read, in bytes.</param>
public sealed record CloudHttp(IHttpClient Http, TimeSpan Timeout, long MaxBodyBytes)
{
    /// <summary>A transport error without the query of <paramref name="url"/>, which carries the key or the token.</summary>
    public static string Redacted(string error, string url)
    {
        int query = url.IndexOf('?', StringComparison.Ordinal);
        return query < 0 ? error : error.Replace(url, url[..query] + "?…", StringComparison.Ordinal);
    }

    /// <summary>The "error" of a JSON error body, or its start, for a log line.</summary>
    public static string Describe(HttpResponse response, string url)
    {
        if (response.Error is not null) return Redacted(response.Error, url);
        var text = response.Text;
        if (JsonTree.Parse(text, out _) is System.Text.Json.Nodes.JsonObject o)
        {
            var error = o["error"];
            var message = error is System.Text.Json.Nodes.JsonObject inner ? inner["message"]?.ToString() : error?.ToString();
            if (message is not null) return $"HTTP {response.StatusCode}: {CloudPath.Shown(message)}";
        }
        return $"HTTP {response.StatusCode}: {CloudPath.Shown(text)}";
    }
}
