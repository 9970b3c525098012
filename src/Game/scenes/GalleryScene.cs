/*
 * Build makes the camera and popup layer, then the canvas with FusionGameManager on it, and then
 * the screens, each handed to the manager, which shows and hides them. The manager has to exist
 * first because the callbacks capture it. A press on a character tile runs through its tab's
 * controller to the open callback and on to ShowFusionZone. Tabs work by position: a page's header
 * and its controller go into two parallel lists of the same FusionTabManager.
 */
using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Builds the "Gallery" scene: a top bar (Home, the title, favourites); the category screen with the hot
/// strip and three tabs of character tiles; the favourites screen with the recent and favourite results; and
/// the fusion zone with its two cards, the partner list and the two modes. Everything hangs from the top or
/// fills the space under the bar, so it holds from 9:16 to 16:9.
/// </summary>
public static class GalleryScene
{
    /// <summary>
    /// Taken from the button that opens the gallery, so the name it asks for and the name of this
    /// scene cannot drift apart.
    /// </summary>
    public const string Name = GalleryButton.SceneName;

    /// <summary>
    /// The size of a character tile and also the grid cell of the pages on both tabbed screens, so
    /// a change here moves the favourites grid too.
    /// </summary>
    private static readonly Vector2 TileSize = new(300f, 350f);
    /// <summary>
    /// Used less 140: the category screen starts 500 below the top of the canvas, just under the
    /// hot strip, which ends at 490. Move the strip and this has to follow.
    /// </summary>
    private const float TopOfPages = 640f;

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.36f, 0.3f, 0.62f);
        camera.GameObject.AddComponent<AutoChangeOrthorCamera>().virtualCamera = camera;
        // Needs the camera, so it comes after it; the popups opened from this scene live in this
        // layer.
        PopupTemplates.CreateLayer(camera);

        var tables = GalleryTables.Current;
        // These two helpers stand outside the canvas and no reference to them is kept here: they
        // only have to exist in the scene.
        new GameObject(nameof(FusionDownloader)).AddComponent<FusionDownloader>();
        new GameObject(nameof(TimeCheckShowAdsInters)).AddComponent<TimeCheckShowAdsInters>();

        var root = GameObject.CreateUI("GalleryCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<AutoScalerCanvas>();
        // Leads to the same place as the Home button in the bar; change both together.
        root.AddComponent<EscapeToPause>().onIdle = () => CutsceneManager.Open(HomeScene.Name);
        var manager = root.AddComponent<FusionGameManager>();
        var canvas = root.RectTransform!;
        // The first child of the canvas, so it is drawn behind everything added after it.
        UiKit.Image(UiKit.Stretched("Backdrop", canvas), UiSkin.Backdrop, Color.White, ImageType.Simple);

        // One instance is shared by both favourites tabs, so they read the same saved data.
        var saveData = new FusionSaveData();
        // ShowFusionZone takes a collection, so the one chosen character is wrapped in it.
        Action<CategoryConfig> open = character => manager.ShowFusionZone([character]);
        manager.hotCanvas = HotStrip(canvas, tables, saveData).GameObject;
        manager.categoryCanvas = CategoryScreen(canvas, tables, open).GameObject;
        manager.favoriteCanvas = FavoriteScreen(canvas, saveData).GameObject;
        manager.fusionZone = GalleryZoneBuilder.Build(canvas, tables, manager);
        // Built last, so the bar lies over the screens and its buttons stay within reach while any
        // of them is showing.
        TopBar(canvas, manager);
    }

    private static void TopBar(RectTransform canvas, FusionGameManager manager)
    {
        var bar = UiKit.Rect("TopBar", canvas, new Vector2(0.5f, 1f), new Vector2(1040f, 150f), new Vector2(0f, -100f));
        UiKit.Button(bar, "HomeButton", "Home", UiSkin.Coral, new Vector2(0f, 0.5f), new Vector2(220f, 110f), new Vector2(120f, 0f))
            .SetUpEvent(() => CutsceneManager.Open(HomeScene.Name));
        var title = UiKit.Label(bar, "Title", "Gallery", 84f, Color.White);
        title.ShadowColor = new Color(0.2f, 0.1f, 0.35f, 0.4f);
        title.ShadowOffset = new Vector2(0f, -6f);
        var favorites = UiKit.Button<FavoriteButton>(bar, "FavoriteButton", "Saved", UiSkin.Sun, new Vector2(1f, 0.5f), new Vector2(220f, 110f), new Vector2(-120f, 0f));
        favorites.SetUpEvent(() =>
        {
            // Decided at the moment of the press, from the screen's real state. A missing screen
            // and a hidden one both fail the pattern and lead to ShowFavorite.
            if (manager.favoriteCanvas is { ActiveSelf: true }) manager.HideFavorite();
            else manager.ShowFavorite();
        });
    }

    /// <summary>The hot results: a row of pictures under the bar, each opening its video.</summary>
    private static RectTransform HotStrip(RectTransform canvas, GalleryTables tables, FusionSaveData saveData)
    {
        var strip = UiKit.Rect("HotStrip", canvas, new Vector2(0.5f, 1f), new Vector2(1040f, 300f), new Vector2(0f, -340f));
        UiKit.Image(strip, UiSkin.Well, Color.White.WithAlpha(0.35f));
        UiKit.Label(UiKit.Rect("Caption", strip, new Vector2(0f, 1f), new Vector2(200f, 60f), new Vector2(110f, -34f)), "Text", "HOT", 44f, Color.White);
        var row = UiKit.Row("Row", strip, new Vector2(0.5f, 0.5f), new Vector2(1000f, 210f), new Vector2(0f, -20f), 20f);
        // Four tiles of 210 with three gaps of 20 take 900 of the row's 1000, so a fifth would not
        // fit. With fewer hot results the row is just shorter.
        foreach (var hot in tables.Hot.GetConfigs().Take(4))
        {
            var tile = GalleryTiles.ResultTile(row, new Vector2(210f, 210f));
            // Carries nothing but the result's id; the other fields keep their defaults, so the
            // tile must manage with the id alone.
            tile.Setup(new FusionSaveInformation { id = hot.fusionResultID });
        }
        return strip;
    }

    private static RectTransform CategoryScreen(RectTransform canvas, GalleryTables tables, Action<CategoryConfig> open)
    {
        var screen = Pages(canvas, "CategoryScreen", out var tabs);
        // The three tabs share these two templates. They are handed straight to the controllers
        // and not entered in the Templates registry.
        var nativeSlot = new Template("NativeAdSlot", GalleryTiles.NativeAdSlot);
        var character = new Template(nameof(FusionItem), parent => GalleryTiles.CharacterTile(parent, TileSize).GameObject);
        foreach (var (category, caption, color) in new[] { (CategoryEnum.TOP, "Top", UiSkin.Coral), (CategoryEnum.Zanyx, "Zanyx", UiSkin.Grape), (CategoryEnum.Most_Likes, "Most liked", UiSkin.Sky) })
        {
            // The enum's name becomes part of the object names, such as "Most_LikesTab" and
            // "Most_LikesPage"; the player reads the caption instead.
            var content = Page(screen, tabs, category.ToString(), caption, color, out var page);
            var controller = page.GameObject.AddComponent<TabContentController>();
            controller.category = category;
            controller.container = content;
            controller.fusionItem = character;
            controller.nativeAds = nativeSlot;
            controller.categoryReader = tables.Categories;
            controller.onChosen = open;
            // Page has just added this tab's header, so adding one controller per turn keeps
            // windows[i] matched with headers[i]. Skip one and the later headers would open the
            // wrong pages.
            tabs.windows.Add(controller);
        }
        return screen;
    }

    private static RectTransform FavoriteScreen(RectTransform canvas, FusionSaveData saveData)
    {
        // Starts at 220, right under the bar, which ends at 175. This covers the band of the hot
        // strip, 190 to 490, so the strip has to be hidden while the favourites show.
        var screen = Pages(canvas, "FavoriteScreen", out var tabs, top: 220f);
        var favorites = screen.GameObject.AddComponent<FavoriteController>();
        var result = new Template(nameof(FusionResutItem), parent => GalleryTiles.ResultTile(parent, new Vector2(300f, 300f)).GameObject);
        foreach (var (category, caption, color) in new[] { (CategoryEnum.Recent, "Recent", UiSkin.Mint), (CategoryEnum.Favorite, "Favourites", UiSkin.Coral) })
        {
            var content = Page(screen, tabs, category.ToString(), caption, color, out var page);
            var controller = page.GameObject.AddComponent<FavoriteTabContentController>();
            controller.category = category;
            controller.container = content;
            controller.fusionResutItem = result;
            controller.saveData = saveData;
            tabs.windows.Add(controller);
            // The controller goes into a second list as well, through which FavoriteController
            // reaches both tabs.
            favorites.favoriteTabContentControllers.Add(controller);
        }
        return screen;
    }

    /// <summary>A screen under the bar: a row of tab headers and the space their pages fill.</summary>
    private static RectTransform Pages(RectTransform canvas, string name, out FusionTabManager tabs, float top = TopOfPages - 140f)
    {
        var screen = UiKit.Stretched(name, canvas);
        // A negative top offset pulls the upper edge down by that much, while the other sides stay
        // on the canvas edges.
        screen.OffsetMax = new Vector2(0f, -top);
        var header = UiKit.Row("Tabs", screen, new Vector2(0.5f, 1f), new Vector2(1000f, 110f), new Vector2(0f, -60f), 20f);
        tabs = header.GameObject.AddComponent<FusionTabManager>();
        return screen;
    }

    /// <summary>One tab: its header and its page, a scrolling grid of three columns; answers the grid.</summary>
    private static RectTransform Page(RectTransform screen, FusionTabManager tabs, string name, string caption, Color color, out RectTransform page)
    {
        // The tab manager sits on the header row, so its Transform is that row, and a button made
        // under it is lined up with the other headers.
        tabs.headers.Add(UiKit.Button(tabs.Transform, name + "Tab", caption, color, Vector2.Zero, new Vector2(300f, 100f)));
        page = UiKit.Stretched(name + "Page", screen);
        // The header row ends 115 below the top of the screen, so the page starts 15 under it.
        page.OffsetMax = new Vector2(-20f, -130f);
        page.OffsetMin = new Vector2(20f, 30f);
        // Three columns of 300 with two gaps of 30 need 960 of width. The caller puts tiles in
        // this content and its controller on the page around it.
        var content = UiKit.GridScroll(page, TileSize, new Vector2(30f, 30f), 3);
        return content;
    }
}
