namespace ZanyxMerge.Platform;

/// <summary>Where fetched remote values come from: a JSON object of key → value (text, number or boolean).</summary>
public interface IRemoteConfigSource
{
    /// <summary>A short description for log lines ("file …", "https://…").</summary>
    string Describe();

    /// <summary>The document text, or null and the reason it could not be had.</summary>
    Task<(string? Json, string? Error)> FetchAsync(CancellationToken cancellation);
}
