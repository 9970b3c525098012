namespace ZanyxMerge.Platform;

/// <summary>Sets a picture file as the desktop's wallpaper (the phone's home-screen wallpaper on a desktop).</summary>
public interface IWallpaperSetter
{
    /// <summary>Sets <paramref name="imagePath"/> (a full path to an existing picture); on failure <paramref name="reason"/> says why.</summary>
    WallpaperResult SetWallpaper(string imagePath, out string? reason);
}
