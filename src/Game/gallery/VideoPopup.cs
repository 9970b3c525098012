/*
 * Shows one result's video and offers actions on it. InitializePopup wires the buttons and player
 * events, stores the id, resets the panels and starts playback. From there the player's events
 * lead: the end of a loop reveals the action panel, while an error goes to ShowPicture, which
 * swaps in a still picture and reveals the same panel. The button handlers all work on videoId, so
 * it must be set before any of them runs. HidePopup stops the player and brings the music back.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// Plays a result's video in a loop; after the first full play the actions appear: favourite, save (behind a
/// rewarded advert) and wallpaper. A video that is missing or cannot be played shows the result's picture
/// (when there is one) and a line saying so; a missing one is not added to the recent list.
/// </summary>
public sealed class VideoPopup : AnimationBasePopup
{
    public const string RewardPlacement = "save_video";

    public VideoPlayer? videoPlayer;
    public Image? videoImage;
    public Text? statusText;
    public GameObject? panelAnimation;
    public GameObject? downloadAnimation;
    public UIButton? favoriteButton;
    public UIButton? downloadButton;
    public UIButton? wallpaperButton;
    public UIButton? saveVideoButton;
    public GameObject? favoriteImage;
    public string videoId = "";
    private FusionSaveData? _fusionSaveData;
    private bool _wired;

    /// <summary>
    /// Created on first use and then kept, so favourites and recents go through one object for the
    /// life of the popup.
    /// </summary>
    public FusionSaveData MySaveData => _fusionSaveData ??= new FusionSaveData();

    protected override void Start() => Wire();

    private void Wire()
    {
        // Both Start and InitializePopup call this, in whichever order they come; the flag keeps
        // the player's handlers from being added twice, which would run each of them twice per
        // event.
        if (_wired) return;
        _wired = true;
        saveVideoButton?.SetUpEvent(SaveFlow);
        downloadButton?.SetUpEvent(() => downloadAnimation?.SetActive(true));
        favoriteButton?.SetUpEvent(ToggleFavorite);
        wallpaperButton?.SetUpEvent(SwitchToImage);
        if (videoPlayer is null) return;
        var settings = GameSettings.Load(Application.DataPath);
        videoPlayer.FfmpegPath = settings.ffmpegPath;
        videoPlayer.FfprobePath = settings.ffprobePath;
        // Raised at the end of every loop; activating a panel that is already active changes
        // nothing, so only the first one matters.
        videoPlayer.LoopPointReached += _ =>
        {
            Debug.Log("Show button download");
            panelAnimation?.SetActive(true);
        };
        videoPlayer.Prepared += p =>
        {
            if (videoImage) videoImage!.Sprite = p.Sprite;
        };
        videoPlayer.ErrorReceived += (_, reason) => ShowPicture($"{reason}; its picture is shown instead");
    }

    public override void InitializePopup(object? data)
    {
        Wire();
        // The id and the hidden panels must be in place before PlayVideoWithID: an error raised
        // while starting runs ShowPicture, which reads videoId and activates the panel, and a
        // later reset would hide it again.
        videoId = data as string ?? "";
        downloadAnimation?.SetActive(false);
        panelAnimation?.SetActive(false);
        if (statusText) statusText!.Content = "";
        PlayVideoWithID(videoId);
        favoriteImage?.SetActive(MySaveData.HasFusionFavorite(videoId));
        Adverts.ShowMRec(false, AdViewPosition.BottomCenter);
        Adverts.ShowBanner(true);
        if (SoundController.Exists) SoundController.Instance!.MusicVolume(0f);
        FireBaseAnalytics.LogEventParams("video_" + videoId);
    }

    public void PlayVideoWithID(string id)
    {
        // A null path means the id gives no usable file name. That case and an absent file both
        // end in ShowFailure, which leaves the action panel as it was, hidden when called from
        // InitializePopup.
        var path = MediaFolders.PersistentFile(MediaFolders.Video, id);
        if (path is null)
        {
            ShowFailure("This video cannot be shown.");
            return;
        }
        if (!File.Exists(path))
        {
            Debug.LogError("Cannot find file: " + path);
            ShowFailure("This video is missing.");
            return;
        }
        if (videoPlayer is null) return;
        videoPlayer.Url = "file://" + path;
        videoPlayer.IsLooping = true;
        // A refused start returns before the recent list is touched, so only a video that began
        // playing is recorded.
        if (!videoPlayer.Play()) return;
        Debug.Log("Play video: " + path);
        MySaveData.AddFusionRecent(id);
    }

    private void ShowFailure(string text)
    {
        // Stopping the player and clearing the sprite keeps the previous result from staying
        // behind the message.
        videoPlayer?.Stop();
        if (videoImage) videoImage!.Sprite = null;
        if (statusText) statusText!.Content = text;
    }

    // Without a decoder (or with a clip that does not play) the result still shows, as its picture.
    private void ShowPicture(string reason)
    {
        Debug.LogWarning($"Video {videoId}: {reason}");
        var picture = MediaFolders.PersistentFile(MediaFolders.Images, videoId);
        var shipped = MediaFolders.FileIn(Path.Combine(MediaFolders.Shipped, MediaFolders.Images), videoId, ".png");
        // The first file that exists wins, the persistent picture before the shipped .png. With
        // neither, or when loading gives null, the sprite is cleared and the status line explains
        // it.
        var texture = picture is not null && File.Exists(picture) ? GalleryPictures.Load(picture)
            : shipped is not null && File.Exists(shipped) ? GalleryPictures.Load(shipped) : null;
        if (videoImage) videoImage!.Sprite = texture is null ? null : Sprite.Create(texture);
        if (statusText) statusText!.Content = texture is null ? "This video cannot be played." : "";
        panelAnimation?.SetActive(true);
    }

    private void ToggleFavorite()
    {
        if (MySaveData.HasFusionFavorite(videoId))
        {
            MySaveData.RemoveFusionFavorite(videoId);
            favoriteImage?.SetActive(false);
            return;
        }
        MySaveData.AddFusionFavorite(videoId);
        favoriteImage?.SetActive(true);
        PopupManager.Instance?.ShowToast("Add to favorite");
    }

    private void SwitchToImage()
    {
        // The id is copied before hiding, so the image popup gets this result whatever hiding does
        // to the field.
        var id = videoId;
        HidePopup();
        PopupManager.Instance?.ShowPopup<ImagePopup>(id);
    }

    private void SaveFlow()
    {
        FireBaseAnalytics.LogEventParams("click_rw_" + "video");
        // The save runs only inside the reward callback, and it reads videoId at that moment, not
        // when the button was pressed.
        Adverts.ShowRewarded(RewardPlacement, () =>
        {
            FireBaseAnalytics.LogEventParams("completed_rw_" + "video");
            SaveVideo();
        });
    }

    public void SaveVideo() => SavePlayerVideo(videoId);

    public void SavePlayerVideo(string id)
    {
        if (GalleryDevices.SaveVideo(id) is not null) PopupManager.Instance?.ShowToast("Save video success");
        else PopupManager.Instance?.ShowToast("Save video failed");
    }

    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        // InitializePopup set the music volume to 0; closing sets it to a fixed 0.9, not to the
        // level it had before.
        videoPlayer?.Stop();
        base.HidePopup(endHide, isActive);
        if (SoundController.Exists) SoundController.Instance!.MusicVolume(0.9f);
    }
}
