namespace ZanyxMerge.Platform;

/// <summary>The one check every address from settings or the network passes before it is fetched or handed to another program.</summary>
public static class WebAddress
{
    /// <summary>The address as an absolute http or https URL with a host, or null (and one warning naming <paramref name="what"/>) when it is not one.</summary>
    public static Uri? ParseHttp(string? text, string what)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0
            && !text!.Any(char.IsControl)) return uri;
        Debug.LogWarning($"The {what} '{Printable(text)}' is not an http or https URL; it is not used");
        return null;
    }

    // A bad address is quoted in the log, but never with a line break of its own.
    private static string Printable(string? text) => text is null ? "" : new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
