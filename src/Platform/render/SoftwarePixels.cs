namespace ZanyxMerge.Platform;

/// <summary>
/// The pixels of the textures a runtime's CPU frames sample, each fetched once (a released one is decoded
/// again from its file); a service of the runtime that draws, so it lasts as long as that runtime's clip.
/// </summary>
internal sealed class SoftwarePixels
{
    private readonly Dictionary<Texture, byte[]?> _pixels = new();

    /// <summary>Straight RGBA, rows top to bottom; null (said once) when the texture has no pixels left to read.</summary>
    public byte[]? Of(Texture texture)
    {
        if (_pixels.TryGetValue(texture, out var known)) return known;
        var pixels = texture.ReadPixels();
        if (pixels is null) Debug.LogWarning($"{texture.Name} is left out of the frames drawn by CPU: its pixels are gone");
        _pixels[texture] = pixels;
        return pixels;
    }
}
