using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Support;

/// <summary>A remote-configuration source that answers with the same document every time.</summary>
internal sealed class FixedRemoteSource(string json) : IRemoteConfigSource
{
    public string Describe() => "test";

    public Task<(string? Json, string? Error)> FetchAsync(CancellationToken cancellation) => Task.FromResult<(string?, string?)>((json, null));
}
