/*
 * Turns the id it is opened with into a path in the persistent images folder, then shows the
 * loaded picture or a message in its place. InitializePopup stores id, imagePath and
 * selectedTexture, and the buttons act on those later. One button swaps this popup for the video
 * of the same id; the other shows a rewarded advert, whose callback sets the wallpaper.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>Shows a result's picture, with set-as-wallpaper (behind a rewarded advert) and a switch to its video.</summary>
public sealed class ImagePopup : AnimationBasePopup
{
    public Image? previewImage;
    public Text? statusText;
    public string imagePath = "";
    public UIButton? setWallpaperButton;
    public UIButton? fusionVideoButton;
    public Texture? selectedTexture;
    public string id = "";

    protected override void Start()
    {
        setWallpaperButton?.SetUpEvent(WallpaperFlow);
        fusionVideoButton?.SetUpEvent(() =>
        {
            // Read before HidePopup, so the video popup gets the id on show at the press even if
            // hiding changes the field.
            var shown = id;
            HidePopup();
            PopupManager.Instance?.ShowPopup<VideoPopup>(shown);
        });
    }

    public override void InitializePopup(object? data)
    {
        id = data as string ?? "";
        imagePath = MediaFolders.PersistentFile(MediaFolders.Images, id) ?? "";
        // Null covers three cases: a refused id, which left the path empty and is already logged;
        // a file that is absent; and one that Load cannot read or decode.
        selectedTexture = imagePath.Length == 0 ? null : File.Exists(imagePath) ? GalleryPictures.Load(imagePath) : Missing(imagePath);
        if (previewImage)
        {
            previewImage!.Sprite = selectedTexture is null ? null : Sprite.Create(selectedTexture);
            previewImage.Enabled = selectedTexture is not null;
        }
        if (statusText) statusText!.Content = selectedTexture is null ? "This picture cannot be shown." : "";
        Adverts.ShowBanner(false);
        Adverts.ShowMRec(true, AdViewPosition.BottomCenter);
        FireBaseAnalytics.LogEventParams("image_" + id);
    }

    private static Texture? Missing(string path)
    {
        Debug.LogError("Lỗi khi tải ảnh: no such file " + path);
        return null;
    }

    private void WallpaperFlow()
    {
        FireBaseAnalytics.LogEventParams("click_rw_" + "wallpaper");
        Adverts.ShowRewarded(VideoPopup.RewardPlacement, () =>
        {
            FireBaseAnalytics.LogEventParams("completed_rw_" + "wallpaper");
            SetWallpaper();
        });
    }

    /// <summary>
    /// Keyed on the texture, so a file that exists but did not decode is not offered as a
    /// wallpaper; the null path ends in the failure toast.
    /// </summary>
    public void SetWallpaper() => GalleryDevices.SetWallpaper(selectedTexture is null ? null : imagePath, toasts: true);
}
