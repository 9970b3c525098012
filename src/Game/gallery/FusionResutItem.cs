using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>A saved result's tile: its picture from the persistent images folder; a press opens its video.</summary>
public sealed class FusionResutItem : Component
{
    public Image? iconImage;
    public FusionSaveInformation? fusionID;
    public UIButton? fusionButton;
    public Texture? selectedTexture;

    private bool _started;

    /// <summary>Shows the entry; a tile set up while its scene is being built loads its picture when it starts.</summary>
    public void Setup(FusionSaveInformation entry)
    {
        fusionID = entry;
        fusionButton?.SetUpEvent(OpenVideo);
        if (_started) LoadImage();
    }

    protected override void Start()
    {
        _started = true;
        if (fusionID is not null) LoadImage();
    }

    private void OpenVideo()
    {
        if (fusionID?.id is not { } id || !PopupManager.Exists) return;
        PopupManager.Instance!.ShowPopup<VideoPopup>(id)?.SetHidePopupAction(null);
        FireBaseAnalytics.LogEventParams("show_video_" + id);
    }

    private void LoadImage()
    {
        var path = MediaFolders.PersistentFile(MediaFolders.Images, fusionID?.id);
        if (path is null) return;
        Debug.Log("Image Path: " + path);
        if (!File.Exists(path))
        {
            // Not copied yet (or removed): the shipped picture shows meanwhile, and a copy is made for next time.
            if (FusionDownloader.Exists && !FusionDownloader.Instance!.isDownloading)
            {
                FusionDownloader.Instance.FusionDownload(fusionID!.id);
                FusionDownloader.Instance.StartImageDownload();
            }
            path = Path.Combine(MediaFolders.Shipped, MediaFolders.Images, Path.GetFileName(path));
            if (!File.Exists(path)) return;
        }
        var texture = GalleryPictures.Load(path);
        if (texture is null) return;
        selectedTexture = texture;
        if (!iconImage) return;
        iconImage!.Sprite = Sprite.Create(texture);
        iconImage.Enabled = true;
    }
}
