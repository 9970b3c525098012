/*
 * Previews one picture file and passes its path on as the wallpaper. Start resolves the path and
 * disables the set button, PreviewImage loads the picture and enables it, and SetWallpaper uses
 * the path only while a loaded texture is held.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>A wallpaper panel: previews the picture named by <see cref="fileName"/> and sets it; the set button waits for a preview.</summary>
public sealed class WallpaperManager : Component
{
    public UIButton? selectImageButton;
    public UIButton? setWallpaperButton;
    public Image? previewImage;
    public Texture? selectedTexture;
    public string imagePath = "";
    public string fileName = "V_1";

    protected override void Start()
    {
        var storage = GalleryDevices.Storage;
        if (storage is not null && !storage.IsGranted(SaveVideoController.ReadPermission)) storage.Request(SaveVideoController.ReadPermission);
        setWallpaperButton?.SetUpEvent(SetWallpaper);
        setWallpaperButton?.InteractionButton(false);
        selectImageButton?.SetUpEvent(PreviewImage);
        // Resolved once, so fileName must be set before Start; a later change has no effect on the
        // path. A name that gives no path becomes "", which PreviewImage treats as nothing to
        // load.
        imagePath = MediaFolders.FileIn(Path.Combine(MediaFolders.Persistent, MediaFolders.Images), fileName, ".jpg") ?? "";
    }

    public void PreviewImage()
    {
        selectedTexture = imagePath.Length > 0 && File.Exists(imagePath) ? GalleryPictures.Load(imagePath) : null;
        // A failed load also drops the earlier texture, so SetWallpaper then passes null instead
        // of a path.
        if (selectedTexture is null)
        {
            if (imagePath.Length > 0 && !File.Exists(imagePath)) Debug.LogError("Lỗi khi tải ảnh: no such file " + imagePath);
            return;
        }
        if (previewImage) previewImage!.Sprite = Sprite.Create(selectedTexture);
        setWallpaperButton?.InteractionButton(true);
    }

    /// <summary>The desktop has no picker to ask about: nothing to open.</summary>
    public void OpenImagePicker() => Debug.Log("The image picker is not busy");

    public void SetWallpaper() => GalleryDevices.SetWallpaper(selectedTexture is null ? null : imagePath, toasts: false);
}
