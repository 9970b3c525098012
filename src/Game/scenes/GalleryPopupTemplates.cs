/*
 * Builds the gallery's three popups in code and registers them by type name. The builders leave
 * pictures without a sprite and status or message texts empty, and hand those views to the popup,
 * which fills them when its data is there. All three set isIgnoreQueue, so none of them waits
 * behind a popup that is already open.
 */
using System.Numerics;
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The gallery's popups: the video player, the picture with its wallpaper button, and the failure notice.</summary>
public static class GalleryPopupTemplates
{
    /// <summary>
    /// A portrait 9:16 frame. It gives the screen its size and also its offset, so a change here
    /// keeps the top edge in place and moves the bottom one.
    /// </summary>
    private static readonly Vector2 VideoSize = new(540f, 960f);

    public static void Register()
    {
        Templates.Register(nameof(VideoPopup), PopupUI.TemplateAddress(nameof(VideoPopup)), BuildVideo);
        Templates.Register(nameof(ImagePopup), PopupUI.TemplateAddress(nameof(ImagePopup)), BuildImage);
        Templates.Register(nameof(FailedPopup), PopupUI.TemplateAddress(nameof(FailedPopup)), BuildFailed);
    }

    private static GameObject BuildVideo(Transform? parent)
    {
        var popup = PopupTemplates.Card<VideoPopup>(parent, new Vector2(960f, 1640f), out var panel, out var title);
        title.Content = "Fusion";
        // The answer to the player's press: it shows at once, even over the banner popup the gallery keeps up.
        popup.isIgnoreQueue = true;
        // The offset goes to the middle of the screen: 190 plus half of 960 is 670 down, which
        // puts the top edge exactly 190 below the panel's top. The bottom edge falls at 1150 of
        // 1640, and the action row begins at 1265.
        var screen = UiKit.Rect("Screen", panel, new Vector2(0.5f, 1f), VideoSize, new Vector2(0f, -190f - VideoSize.Y / 2f));
        UiKit.Image(screen, null, Color.Black, ImageType.Simple);
        var video = UiKit.Stretched("Video", screen);
        popup.videoImage = UiKit.Image(video, null, Color.White, ImageType.Simple);
        popup.videoPlayer = video.GameObject.AddComponent<VideoPlayer>();
        // Made after the video, so it is drawn over the picture; the black behind both keeps white
        // text readable while there is no frame.
        popup.statusText = UiKit.Label(screen, "Status", "", 44f, Color.White);

        var heart = UiKit.Rect("FavoriteMark", screen, new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-70f, -70f));
        // The heart is a mark and not a button, so its dot must not catch presses meant for what
        // lies under it.
        UiKit.Image(heart, UiSkin.Dot, UiSkin.Coral, ImageType.Simple).RaycastTarget = false;
        UiKit.Label(heart, "Text", "\u2665", 70f, Color.White);
        popup.favoriteImage = heart.GameObject;

        // The row places its children, which is why the buttons pass a zero anchor and no offset.
        // Three of 270 with two gaps of 30 take 870 of the 900.
        var actions = UiKit.Row("Actions", panel, new Vector2(0.5f, 0f), new Vector2(900f, 150f), new Vector2(0f, 300f), 30f);
        popup.favoriteButton = UiKit.Button(actions, "FavoriteButton", "Favourite", UiSkin.Coral, Vector2.Zero, new Vector2(270f, 130f));
        popup.downloadButton = UiKit.Button(actions, "DownloadButton", "Save", UiSkin.Mint, Vector2.Zero, new Vector2(270f, 130f));
        popup.wallpaperButton = UiKit.Button(actions, "WallpaperButton", "Wallpaper", UiSkin.Sky, Vector2.Zero, new Vector2(270f, 130f));
        // The popup gets the whole row as one object, and the save panel below likewise, so it can
        // move or hide a group without touching its buttons one by one. Both groups start active.
        popup.panelAnimation = actions.GameObject;

        var save = UiKit.Rect("SavePanel", panel, new Vector2(0.5f, 0f), new Vector2(900f, 150f), new Vector2(0f, 130f));
        popup.saveVideoButton = UiKit.Button(save, "SaveVideoButton", "Watch an ad to save", UiSkin.Sun, new Vector2(0.5f, 0.5f), new Vector2(620f, 130f));
        popup.downloadAnimation = save.GameObject;
        return popup.GameObject;
    }

    private static GameObject BuildImage(Transform? parent)
    {
        var popup = PopupTemplates.Card<ImagePopup>(parent, new Vector2(920f, 1240f), out var panel, out var title);
        title.Content = "Fusion";
        popup.isIgnoreQueue = true;
        var frame = UiKit.Rect("Frame", panel, new Vector2(0.5f, 1f), new Vector2(760f, 760f), new Vector2(0f, -580f));
        UiKit.Image(frame, UiSkin.Well, Color.White);
        // Inset by 16 on each side, so the well behind stays visible as a border round the
        // picture.
        popup.previewImage = UiKit.Image(UiKit.Stretched("Preview", frame, 16f), null, Color.White, ImageType.Simple);
        popup.statusText = UiKit.Label(frame, "Status", "", 44f, UiSkin.SoftInk);
        var buttons = UiKit.Row("Buttons", panel, new Vector2(0.5f, 0f), new Vector2(860f, 150f), new Vector2(0f, 140f), 40f);
        popup.setWallpaperButton = UiKit.Button(buttons, "SetWallpaperButton", "Set wallpaper", UiSkin.Sky, Vector2.Zero, new Vector2(400f, 130f));
        popup.fusionVideoButton = UiKit.Button(buttons, "VideoButton", "Video", UiSkin.Coral, Vector2.Zero, new Vector2(300f, 130f));
        return popup.GameObject;
    }

    /// <summary>
    /// Unlike the other two builders, this one writes no title: the label goes to the popup
    /// together with defaultTitle, so the heading can change with the failure being reported.
    /// </summary>
    private static GameObject BuildFailed(Transform? parent)
    {
        var popup = PopupTemplates.Card<FailedPopup>(parent, new Vector2(880f, 640f), out var panel, out var title);
        popup.defaultTitle = "Fusion failed";
        popup.isIgnoreQueue = true;
        popup.title = title;
        // The label fills a body of its own, 740 by 240. That box ends 220 above the panel's
        // bottom and the button's top is at 175, so a message that keeps to the box cannot reach
        // the button.
        popup.message = UiKit.Label(UiKit.Rect("Body", panel, new Vector2(0.5f, 0.5f), new Vector2(740f, 240f), new Vector2(0f, 20f)), "Message", "", 42f, UiSkin.SoftInk);
        UiKit.Button(panel, "OkButton", "OK", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(360f, 130f), new Vector2(0f, 110f)).SetUpEvent(popup.OnClickCloseButton);
        return popup.GameObject;
    }
}
