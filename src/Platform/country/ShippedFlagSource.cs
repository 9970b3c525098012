namespace ZanyxMerge.Platform;

/// <summary>The flags shipped with the game, one PNG per code in a resource folder ("Flags/fr"), at one size whatever the width asked.</summary>
public sealed class ShippedFlagSource : IFlagSource
{
    private readonly string _folder;

    public ShippedFlagSource(string folder) => _folder = folder.TrimEnd('/');

    public string Describe() => $"the shipped flags in {_folder}";

    public Task<FlagResult> FetchAsync(string code, int width, CancellationToken cancellation)
    {
        var path = $"{_folder}/{code}";
        // A code the set lacks is an ordinary miss, not a missing resource to report.
        var texture = code.Length == 2 && code.All(char.IsAsciiLetterLower) && Resources.Locate<Texture>(path) is not null ? Resources.Load<Texture>(path) : null;
        return Task.FromResult(texture is null ? FlagResult.Failed("NotFound", $"no flag {code} among {Describe()}") : new FlagResult { Texture = texture });
    }
}
