namespace ZanyxMerge.Platform;

/// <summary>Where country flags come from: the set shipped with the game, or a flag-image service.</summary>
public interface IFlagSource
{
    string Describe();

    /// <summary>The flag of <paramref name="code"/> (lower-case ISO 3166 alpha-2) about <paramref name="width"/> pixels wide. Never throws.</summary>
    Task<FlagResult> FetchAsync(string code, int width, CancellationToken cancellation);
}
