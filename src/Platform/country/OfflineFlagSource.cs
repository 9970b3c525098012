namespace ZanyxMerge.Platform;

/// <summary>The flag service when none is configured: every request fails at once.</summary>
public sealed class OfflineFlagSource : IFlagSource
{
    public string Describe() => "no flag service";

    public Task<FlagResult> FetchAsync(string code, int width, CancellationToken cancellation) =>
        Task.FromResult(FlagResult.Failed("NotConfigured", "no flag service is configured"));
}
