/*
 * Drives the gallery from a tile press to the finished popup, using real media files. The usual
 * path is a character tile, then the fusion zone, a partner, and a picture or video mode; the zone
 * copies the media from the shipped folder to the persistent one and opens a popup named by the
 * result id. Other tests open a popup directly, which skips the zone's copy, so they place the
 * file in the persistent folder themselves or leave it out on purpose. Step advances the host by a
 * given number of seconds, while RunUntil waits for copying and decoding to reach a condition.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Home;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Gallery;

/// <summary>The real "Gallery" scene under the headless host, with the shipped tables and media and a real ffmpeg.</summary>
public sealed class GalleryScreenTests
{
    /// <summary>
    /// Bounds every RunUntil wait here. It is generous because copying and ffmpeg take as long as
    /// the machine needs; a passing test goes on as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan RealTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Answers each request with the result given at construction and records the path it was asked
    /// to set, so a test can check both the picture chosen and whether the setter was reached at
    /// all. A reason is given for every answer but Set.
    /// </summary>
    private sealed class RecordingWallpaper(WallpaperResult answer) : IWallpaperSetter
    {
        public List<string> Set { get; } = new();

        public WallpaperResult SetWallpaper(string imagePath, out string? reason)
        {
            Set.Add(imagePath);
            reason = answer == WallpaperResult.Set ? null : "the test said no";
            return answer;
        }
    }

    // Opens the video popup on a copied clip and waits for its first full play, which brings its actions.
    private static VideoPopup PlayedThrough(HomeScreen screen, string id)
    {
        // The popup plays from the persistent folder, so the clip has to be there before ShowPopup
        // is called.
        File.Copy(Path.Combine(MediaFolders.Shipped, "video", id + ".mp4"), Path.Combine(MediaFolders.Persistent, "video", id + ".mp4"), overwrite: true);
        var popup = PopupManager.Instance!.ShowPopup<VideoPopup>(id)!;
        // The action panel becoming active is the sign that the first play has ended. If it never
        // does, the player's last error becomes the assertion message.
        Assert.True(screen.Host.RunUntil(() => popup.panelAnimation!.ActiveSelf, RealTimeout), popup.videoPlayer!.LastError);
        return popup;
    }

    /// <summary>
    /// Reads only the toasts that are active at the moment of the call. A toast that has already
    /// gone is missed, so call this soon after the action that raises it.
    /// </summary>
    private static List<string> Toasts(HeadlessHost host) =>
        host.FindObjects<ToastPopup>(true).Where(t => t.GameObject.ActiveSelf && t.content is not null).Select(t => t.content!.Content).ToList();

    [Fact]
    public void HomesGalleryEntryOpensTheGallery()
    {
        using var screen = new HomeScreen();
        screen.Press(screen.Button<GalleryButton>("GalleryButton"));
        Assert.True(screen.Host.StepUntil(() => screen.Scene == GalleryScene.Name, 5f));
        screen.Host.Step(0.5f);
        Assert.NotEmpty(screen.Host.FindObjects<FusionItem>());
    }

    [Fact]
    public void ACharacterOpensTheZoneAPartnerTheModesAndTheVideoPlaysAndIsRecent()
    {
        using var screen = new HomeScreen(scene: GalleryScene.Name);
        var host = screen.Host;
        var manager = host.FindObject<FusionGameManager>()!;
        Assert.False(manager.IsZoneShown);
        // The grid also holds blank tiles, which are FusionItem objects without a config; pressing
        // one would leave no character to compare with the zone.
        var tile = host.FindObjects<FusionItem>().First(t => t.config is not null);
        screen.Press(tile);
        host.Step(0.2f);
        Assert.True(manager.IsZoneShown);
        var zone = manager.fusionZone!;
        // Slot 0 holds the character that opened the zone and slot 1 the partner chosen later.
        Assert.Equal(tile.config!.id, zone.fusionZoneItems[0].ItemConfig?.id);

        var partner = host.FindObjects<FusionChooseItem>().First();
        screen.Press(partner);
        host.Step(0.1f);
        // A fusion config appears once both slots form a pair found in the table, and only then
        // are the modes offered.
        Assert.NotNull(zone.fusionConfig);
        Assert.True(zone.chooseModePanel!.ActiveSelf);

        screen.Press(zone.fusionVideoButton!);
        // The result id links everything that follows: the popup's id, the recent entry and the
        // names of both media files.
        var result = zone.fusionConfig!.resultCharacter;
        Assert.True(host.RunUntil(() => host.FindObject<VideoPopup>() is { } p && p.GameObject.ActiveSelf, RealTimeout), string.Join(" | ", host.Errors));
        var popup = host.FindObject<VideoPopup>()!;
        Assert.Equal(result, popup.videoId);
        // More than three frames shown means that decoding goes on past the opening picture. The
        // size check then confirms a portrait video frame, unlike the square 360 by 360 still.
        Assert.True(host.RunUntil(() => popup.videoPlayer!.FramesShown > 3, RealTimeout), popup.videoPlayer!.LastError);
        Assert.Equal((360, 640), (popup.videoPlayer.Texture!.Width, popup.videoPlayer.Texture.Height));
        Assert.True(new FusionSaveData().HasFusionRecent(result));
        // The picture was copied meanwhile, for the favourites.
        Assert.True(host.RunUntil(() => File.Exists(Path.Combine(MediaFolders.Persistent, "images", result + ".png")), RealTimeout));
    }

    [Fact]
    public void AMissingVideoIsLoggedWithItsFullPathAndIsNotRecent()
    {
        using var screen = new HomeScreen(scene: GalleryScene.Name);
        // Opened directly and with no file copied first, so the persistent path is empty and the
        // popup has to report it.
        var popup = PopupManager.Instance!.ShowPopup<VideoPopup>("fusion_09")!;
        screen.Host.Step(0.1f);

        var expected = Path.Combine(MediaFolders.Persistent, "video", "fusion_09.mp4");
        Assert.Contains("Cannot find file: " + expected, screen.Host.Errors);
        Assert.False(new FusionSaveData().HasFusionRecent("fusion_09"));
        Assert.False(popup.videoPlayer!.IsPlaying);
        Assert.False(popup.panelAnimation!.ActiveSelf);
    }

    [Fact]
    public void AFavouriteToggledTwiceIsNoFavouriteAndItsToastShowedOnce()
    {
        using var screen = new HomeScreen(scene: GalleryScene.Name);
        var popup = PlayedThrough(screen, "fusion_04");
        // Toasts are gathered right after the first press, because the later steps may let that
        // toast expire.
        var toasts = new List<string>();
        screen.Press(popup.favoriteButton!);
        toasts.AddRange(Toasts(screen.Host));
        Assert.True(popup.favoriteImage!.ActiveSelf);
        // Gives the button time to release its lock against double presses; otherwise the second
        // press could be swallowed and the favourite would stay set.
        screen.Host.Step(0.3f);
        screen.Press(popup.favoriteButton!);
        screen.Host.Step(0.1f);

        Assert.False(new FusionSaveData().HasFusionFavorite("fusion_04"));
        Assert.False(popup.favoriteImage.ActiveSelf);
        Assert.Equal(["Add to favorite"], toasts);
        // Skipping one entry allows the first toast to be still on screen but fails if a second
        // copy is showing with it.
        Assert.Empty(Toasts(screen.Host).Where(t => t == "Add to favorite").Skip(1));
    }

    [Fact]
    public void ASavedVideoIsNamedAfterTheResultInTheFusionAlbum()
    {
        var pictures = Directory.CreateTempSubdirectory("pictures-").FullName;
        using var screen = new HomeScreen(scene: GalleryScene.Name);
        // Replaces the saver after the scene has opened but before the save is pressed, so the
        // copy lands in this test's own temporary folder.
        screen.Host.Services.Set<IGallerySaver>(new PicturesFolderSaver(pictures));
        var popup = PlayedThrough(screen, "fusion_11");
        var video = Path.Combine(MediaFolders.Persistent, "video", "fusion_11.mp4");
        Assert.False(popup.downloadAnimation!.ActiveSelf);
        screen.Press(popup.downloadButton!);
        screen.Host.Step(0.3f);
        // The save button belongs to the panel that the download button opens. Pressing it only
        // asks for the rewarded advert; the save follows when the test completes that advert.
        screen.Press(popup.saveVideoButton!);
        Assert.Equal(["save_video"], screen.Adverts.Rewarded);
        screen.Adverts.Complete();
        screen.Host.Step(0.1f);

        Assert.Equal(File.ReadAllBytes(video), File.ReadAllBytes(Path.Combine(pictures, "fusion", "fusion_11.mp4")));
        Assert.Contains("Save video success", Toasts(screen.Host));
    }

    [Theory]
    [InlineData(WallpaperResult.Set, "Set wallpaper success")]
    [InlineData(WallpaperResult.Unsupported, "This desktop cannot set a wallpaper")]
    [InlineData(WallpaperResult.Failed, "Set wallpaper failed")]
    public void TheWallpaperIsSetAfterTheAdvertAndThePlayerIsToldHowItWent(WallpaperResult answer, string toast)
    {
        using var screen = new HomeScreen(scene: GalleryScene.Name);
        var wallpaper = new RecordingWallpaper(answer);
        screen.Host.Services.Set<IWallpaperSetter>(wallpaper);
        var picture = Path.Combine(MediaFolders.Persistent, "images", "fusion_12.png");
        File.Copy(Path.Combine(MediaFolders.Shipped, "images", "fusion_12.png"), picture);
        var popup = PopupManager.Instance!.ShowPopup<ImagePopup>("fusion_12")!;
        screen.Host.Step(0.1f);
        Assert.NotNull(popup.selectedTexture);

        screen.Press(popup.setWallpaperButton!);
        // Nothing may reach the setter while the advert is still open; the reward callback is what
        // sets the wallpaper.
        Assert.Empty(wallpaper.Set);
        screen.Adverts.Complete();
        screen.Host.Step(0.1f);

        Assert.Equal([picture], wallpaper.Set);
        Assert.Contains(toast, Toasts(screen.Host));
    }

    [Fact]
    public void APictureThatIsNotAPngShowsTheFailureStateAndSetsNoWallpaper()
    {
        using var screen = new HomeScreen(scene: GalleryScene.Name);
        var wallpaper = new RecordingWallpaper(WallpaperResult.Set);
        screen.Host.Services.Set<IWallpaperSetter>(wallpaper);
        // The name and folder are right but the content is not an image, so the failure comes from
        // decoding and not from a missing file.
        File.WriteAllText(Path.Combine(MediaFolders.Persistent, "images", "fusion_13.png"), "<html>not a picture</html>");
        var popup = PopupManager.Instance!.ShowPopup<ImagePopup>("fusion_13")!;
        screen.Host.Step(0.1f);

        Assert.Null(popup.selectedTexture);
        Assert.Equal("This picture cannot be shown.", popup.statusText!.Content);
        Assert.Single(screen.Host.Errors, e => e.StartsWith("Lỗi khi tải ảnh: ", StringComparison.Ordinal));
        popup.SetWallpaper();
        Assert.Empty(wallpaper.Set);
    }

    /// <summary>
    /// The switch lies just past 9:16. At 1080 by 1920 the ratio is 0.5625 and the size stays 10;
    /// one more row of pixels gives about 0.5622 and the size becomes 12.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 12f)]
    [InlineData(1080, 1921, 12f)]
    [InlineData(1080, 1920, 10f)]
    [InlineData(1920, 1080, 10f)]
    public void NarrowScreensGetTheLargerCameraSize(int width, int height, float size)
    {
        using var host = new HeadlessHost(width, height, console: false);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // The camera is assigned after the component is added, so the size is read only after a
        // frame has run.
        camera.GameObject.AddComponent<AutoChangeOrthorCamera>().virtualCamera = camera;
        host.Frame();
        Assert.Equal(size, camera.OrthographicSize);
    }

    /// <summary>
    /// Two separate causes must end the same way: a file that is not a video with the default
    /// decoder settings, and a good video with a decoder path that does not exist.
    /// </summary>
    [Theory]
    [InlineData("not a video", "{}")]
    [InlineData("no decoder", "{\"ffmpegPath\": \"no-such-ffmpeg\"}")]
    public void AVideoThatCannotPlayShowsTheResultsPictureWithOneLine(string what, string settings)
    {
        using var screen = new HomeScreen(scene: GalleryScene.Name, settingsJson: settings);
        var video = Path.Combine(MediaFolders.Persistent, "video", "fusion_21.mp4");
        if (what == "not a video") File.WriteAllText(video, "<html>404 Not Found</html>");
        else File.Copy(Path.Combine(MediaFolders.Shipped, "video", "fusion_21.mp4"), video);
        // Warnings from opening the scene are counted first and skipped below, so the single line
        // expected is the popup's own.
        var warnings = screen.Host.Warnings.Count;
        var popup = PopupManager.Instance!.ShowPopup<VideoPopup>("fusion_21")!;

        Assert.True(screen.Host.RunUntil(() => popup.panelAnimation!.ActiveSelf, RealTimeout), what);
        Assert.Single(screen.Host.Warnings.Skip(warnings), w => w.Contains("Video fusion_21: ", StringComparison.Ordinal));
        // The shipped clips are 360 by 640, so a 360 by 360 texture shows that the still picture
        // has taken the video's place.
        Assert.Equal((360, 360), (popup.videoImage!.Sprite!.Texture.Width, popup.videoImage.Sprite.Texture.Height));
        Assert.False(popup.videoPlayer!.IsPlaying);
    }

    // Tables of the test's own: two characters whose one fusion has no media anywhere.
    private static GalleryTables TablesWithoutMedia()
    {
        // Columns are row number, id, tab, name and rank. The two ids must match those in the
        // fusion row below, or the zone would find no partner to offer.
        var categories = new CategoryReader { data = RowContainerData.Parse("Category", "1,blobs_2,Zanyx,Squishy,1\n2,sea_8,Zanyx,Sharkle,2"), tableName = "Category" };
        categories.Initialize();
        var fusions = new FusionReader { data = RowContainerData.Parse("Fusion", "1,blobs_2,sea_8,fusion_99,Nothing"), tableName = "Fusion" };
        fusions.Initialize();
        return new GalleryTables { Categories = categories, Fusions = fusions, Hot = new HotCategoryReader() };
    }

    [Fact]
    public void AFusionWhoseCopyFailsOpensTheFailurePopupAndClosingItReturnsToTheModes()
    {
        // The tables are registered before the scene loads, so that the gallery builds itself from
        // them and not from the shipped ones.
        using var screen = new HomeScreen(scene: GalleryScene.Name, beforeScene: h => h.Services.Set(TablesWithoutMedia()));
        var host = screen.Host;
        var manager = host.FindObject<FusionGameManager>()!;
        manager.ShowFusionZone([GalleryTables.Current.Categories.configs["blobs_2"]]);
        host.Step(0.1f);
        // Single also checks the partner list: blobs_2 appears in one pair, so sea_8 is the only
        // choice.
        screen.Press(host.FindObjects<FusionChooseItem>().Single());
        host.Step(0.1f);
        screen.Press(manager.fusionZone!.fusionImageButton!);

        Assert.True(host.RunUntil(() => host.FindObject<FailedPopup>() is { } p && p.GameObject.ActiveSelf, RealTimeout));
        Assert.Contains(host.Errors, e => e.StartsWith("Lỗi tải xuống: ", StringComparison.Ordinal));
        Assert.Null(host.FindObject<ImagePopup>());
        Assert.False(File.Exists(Path.Combine(MediaFolders.Persistent, "images", "fusion_99.png")));
        host.FindObject<FailedPopup>()!.OnClickCloseButton();
        host.Step(0.5f);
        // After a failure the chosen pair stays and the modes are shown again. IsBusy must be
        // false as well, so that the player can choose another mode.
        Assert.True(manager.fusionZone.chooseModePanel!.ActiveSelf);
        Assert.False(manager.fusionZone.IsBusy);
    }

    [Fact]
    public void ThePictureModeOpensThePictureAndCopiesTheVideoForNextTime()
    {
        using var screen = new HomeScreen(scene: GalleryScene.Name);
        var host = screen.Host;
        var manager = host.FindObject<FusionGameManager>()!;
        var first = GalleryTables.Current.Categories.GetListRanking()[1];
        manager.ShowFusionZone([first]);
        host.Step(0.1f);
        screen.Press(host.FindObjects<FusionChooseItem>().First());
        host.Step(0.1f);
        var result = manager.fusionZone!.fusionConfig!.resultCharacter;
        screen.Press(manager.fusionZone.fusionImageButton!);

        Assert.True(host.RunUntil(() => host.FindObject<ImagePopup>() is { } p && p.GameObject.ActiveSelf, RealTimeout), string.Join(" | ", host.Errors));
        var popup = host.FindObject<ImagePopup>()!;
        Assert.Equal(result, popup.id);
        Assert.Equal((360, 360), (popup.selectedTexture!.Width, popup.selectedTexture.Height));
        // The picture opens without waiting for the video, whose copy may finish later; hence a
        // separate wait.
        Assert.True(host.RunUntil(() => File.Exists(Path.Combine(MediaFolders.Persistent, "video", result + ".mp4")), RealTimeout));
        popup.HidePopup();
        host.Step(0.5f);
        // Closing a picture that did open goes further back than closing a failure: the partner
        // slot is emptied and the zone returns to choosing a character.
        Assert.True(manager.fusionZone.chooseCharacterPanel!.ActiveSelf);
        Assert.Null(manager.fusionZone.fusionZoneItems[1].ItemConfig);
    }
}
