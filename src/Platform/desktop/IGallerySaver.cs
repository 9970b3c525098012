namespace ZanyxMerge.Platform;

/// <summary>Keeps a copy of a media file in the player's own pictures (the phone's gallery on a desktop).</summary>
public interface IGallerySaver
{
    /// <summary>
    /// Writes <paramref name="bytes"/> as <paramref name="fileName"/> in the album <paramref name="album"/>, replacing
    /// a file of that name; the full path written, or null with the reason. Both names must be plain file names.
    /// </summary>
    string? Save(byte[] bytes, string album, string fileName, out string? reason);
}
