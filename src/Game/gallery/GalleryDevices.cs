/*
 * Looks up desktop services in the current run at each access, and wraps saving and wallpapers
 * with the checks and messages the gallery needs. SaveVideo reads the persistent copy into memory
 * and hands the bytes to the saver; SetWallpaper passes a file path to the setter and turns its
 * result into a toast. Either service may be null, which both methods report as a failure instead
 * of throwing.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>The desktop services behind saving and wallpapers, as the run installed them (tests install doubles).</summary>
public static class GalleryDevices
{
    public const string Album = "fusion";

    public static IGallerySaver? Saver => GameRuntime.Current.Services.Get<IGallerySaver>();

    public static IWallpaperSetter? Wallpaper => GameRuntime.Current.Services.Get<IWallpaperSetter>();

    public static IStorageAccess? Storage => GameRuntime.Current.Services.Get<IStorageAccess>();

    /// <summary>Copies a result's video into the album, named after the id; the saved path or null, with one line on failure.</summary>
    public static string? SaveVideo(string id)
    {
        var path = MediaFolders.PersistentFile(MediaFolders.Video, id);
        // MediaFolders has already logged the refused id, so no second line is written.
        if (path is null) return null;
        // Videos share the pictures' limit, 20L << 20 = 20,971,520 bytes; null bytes come with the
        // reason in error.
        var bytes = BoundedFile.ReadBytes(path, GalleryPictures.MaxBytes, out var error);
        if (bytes is null)
        {
            Debug.LogError("Failed to load video: " + error);
            return null;
        }
        if (Saver is not { } saver)
        {
            Debug.LogError("Failed to save video: no gallery on this machine");
            return null;
        }
        var saved = saver.Save(bytes, Album, id + ".mp4", out var reason);
        if (saved is null) Debug.LogError($"Failed to save video {id}: {reason}");
        else Debug.Log("Video saved to " + saved);
        return saved;
    }

    /// <summary>Sets a picture as the wallpaper and tells the player how it went.</summary>
    public static void SetWallpaper(string? imagePath, bool toasts)
    {
        void Toast(string text)
        {
            if (toasts) PopupManagerToast(text);
        }
        // ImagePopup passes null when its picture did not load, so that case ends here along with
        // a file that has gone since.
        if (string.IsNullOrEmpty(imagePath) || !File.Exists(imagePath))
        {
            Debug.LogError("Chưa chọn ảnh");
            Toast("Set wallpaper failed");
            return;
        }
        if (Wallpaper is not { } setter)
        {
            Debug.LogWarning("No wallpaper service on this machine");
            Toast("This desktop cannot set a wallpaper");
            return;
        }
        switch (setter.SetWallpaper(imagePath, out var reason))
        {
            case WallpaperResult.Set:
                Toast("Set wallpaper success");
                break;
            case WallpaperResult.Unsupported:
                Debug.LogWarning("Wallpaper not set: " + reason);
                Toast("This desktop cannot set a wallpaper");
                break;
            // Any result other than Set or Unsupported counts as a failure and is logged as an
            // error, not a warning.
            default:
                Debug.LogError("Wallpaper not set: " + reason);
                Toast("Set wallpaper failed");
                break;
        }
    }

    private static void PopupManagerToast(string text)
    {
        // Without a popup manager the toast is dropped.
        if (Presentation.PopupManager.Exists) Presentation.PopupManager.Instance!.ShowToast(text);
    }
}
