namespace ZanyxMerge.Platform;

/// <summary>How setting a wallpaper went: set, a desktop that offers no way to do it, or a failed attempt.</summary>
public enum WallpaperResult
{
    Set,
    Unsupported,
    Failed,
}
