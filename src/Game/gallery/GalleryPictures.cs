using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>Reads a picture from the media folders: only a regular file no larger than the download limit, and only a PNG or JPEG.</summary>
public static class GalleryPictures
{
    public const long MaxBytes = 20L << 20;

    /// <summary>The picture, or null with the error line "Lỗi khi tải ảnh: " and the reason.</summary>
    public static Texture? Load(string path)
    {
        var bytes = BoundedFile.ReadBytes(path, MaxBytes, out var error);
        if (bytes is null)
        {
            Debug.LogError("Lỗi khi tải ảnh: " + error);
            return null;
        }
        try
        {
            return Texture.FromEncoded(Path.GetFileNameWithoutExtension(path), bytes);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError($"Lỗi khi tải ảnh: {path} is {e.Message}");
            return null;
        }
    }
}
