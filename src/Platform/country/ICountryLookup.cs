namespace ZanyxMerge.Platform;

/// <summary>A service that tells the country of this machine's internet address.</summary>
public interface ICountryLookup
{
    string Describe();

    /// <summary>The service's answer, trimmed but unchecked, or an error. Never throws for a failed request.</summary>
    Task<(string? Code, string? Error)> LookupAsync(CancellationToken cancellation);
}
