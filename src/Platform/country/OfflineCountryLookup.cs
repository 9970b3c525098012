namespace ZanyxMerge.Platform;

/// <summary>The lookup when no IP-country service is configured: it never knows.</summary>
public sealed class OfflineCountryLookup : ICountryLookup
{
    public string Describe() => "no IP-country service";

    public Task<(string? Code, string? Error)> LookupAsync(CancellationToken cancellation) =>
        Task.FromResult<(string?, string?)>((null, "no IP-country service is configured"));
}
