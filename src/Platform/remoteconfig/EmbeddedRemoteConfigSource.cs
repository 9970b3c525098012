namespace ZanyxMerge.Platform;

/// <summary>What serves when no source is configured: an empty document, so the registered defaults hold.</summary>
public sealed class EmbeddedRemoteConfigSource : IRemoteConfigSource
{
    public string Describe() => "built-in defaults";

    public Task<(string? Json, string? Error)> FetchAsync(CancellationToken cancellation) => Task.FromResult<(string?, string?)>(("{}", null));
}
