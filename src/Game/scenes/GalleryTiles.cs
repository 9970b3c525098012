/*
 * Builds the tiles that fill the gallery's rows and grids. Card draws the face, PressableCard adds
 * the press handling and the tile's component to it, and the result tile and advert slot are laid
 * out by themselves. The tiles start without a picture and are given one later through the fields
 * set here. Each builder needs a parent and throws ArgumentNullException without one, before it
 * has made anything; the row or grid above then decides the position.
 */
using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The gallery's tiles: a character, a partner, a saved result, and the native-advert slot.</summary>
public static class GalleryTiles
{
    /// <summary>
    /// PressableCard knows T only as a UIButton, which does not give it the icon and name fields of
    /// the tile, so the tile type passes a small function that sets them.
    /// </summary>
    public static FusionItem CharacterTile(Transform? parent, Vector2 size) =>
        PressableCard<FusionItem>(parent, size, (item, icon, name) => (item.iconImage, item.nameText) = (icon, name));

    public static FusionChooseItem PartnerTile(Transform? parent, Vector2 size) =>
        PressableCard<FusionChooseItem>(parent, size, (item, icon, name) => (item.iconImage, item.nameText) = (icon, name));

    /// <summary>
    /// The object is named after T, and wire runs once the component is on it, so the fields are
    /// not yet set while the component is being added.
    /// </summary>
    private static T PressableCard<T>(Transform? parent, Vector2 size, Action<T, Image, Text> wire) where T : UIButton, new()
    {
        var rt = Card(parent, typeof(T).Name, size, out var icon, out var name);
        rt.GameObject.AddComponent<Platform.Button>();
        rt.GameObject.AddComponent<EffectScale>();
        var item = rt.GameObject.AddComponent<T>();
        wire(item, icon, name);
        return item;
    }

    /// <summary>A saved result: its picture, rounded, pressing opens its video.</summary>
    public static FusionResutItem ResultTile(Transform? parent, Vector2 size)
    {
        var rt = UiKit.Rect(nameof(FusionResutItem), parent ?? throw new ArgumentNullException(nameof(parent)), Vector2.Zero, size);
        UiKit.Image(rt, UiSkin.Card, Color.White);
        var picture = UiKit.Stretched("Picture", rt, 10f);
        var image = UiKit.Image(picture, null, Color.White, ImageType.Simple);
        // Without a sprite the image would show as a plain white square over the card. Whatever
        // sets the picture has to enable the image too.
        image.Enabled = false;
        rt.GameObject.AddComponent<Platform.Button>();
        rt.GameObject.AddComponent<EffectScale>();
        // Here the button is a plain UIButton and the item a separate component holding it in
        // fusionButton, whereas the character and partner tiles are buttons themselves.
        var button = rt.GameObject.AddComponent<UIButton>();
        var item = rt.GameObject.AddComponent<FusionResutItem>();
        item.iconImage = image;
        item.fusionButton = button;
        return item;
    }

    /// <summary>A native advert in a tile's place: a placeholder until an advert is there to fill it.</summary>
    public static GameObject NativeAdSlot(Transform? parent)
    {
        // The same 300 by 350 as a character tile, so the slot takes one grid cell among them.
        var rt = UiKit.Rect("NativeAdSlot", parent ?? throw new ArgumentNullException(nameof(parent)), Vector2.Zero, new Vector2(300f, 350f));
        UiKit.Image(rt, UiSkin.Well, Color.White.WithAlpha(0.8f));
        var loading = UiKit.Label(rt, "Loading", "Ad", 40f, UiSkin.SoftInk).GameObject;
        var content = UiKit.Stretched("Content", rt, 8f);
        var icon = UiKit.Image(UiKit.Rect("Icon", content, new Vector2(0.5f, 1f), new Vector2(160f, 160f), new Vector2(0f, -100f)), null, Color.White, ImageType.Simple);
        var header = UiKit.Label(UiKit.Rect("Headline", content, new Vector2(0.5f, 0.5f), new Vector2(280f, 80f), new Vector2(0f, -40f)), "Text", "", 30f, UiSkin.Ink);
        var call = UiKit.Label(UiKit.Rect("CallToAction", content, new Vector2(0.5f, 0f), new Vector2(240f, 60f), new Vector2(0f, 45f)), "Text", "", 30f, UiSkin.Sky);
        var banner = rt.GameObject.AddComponent<BannerNativeLoading>();
        banner.objectLoading = loading;
        banner.nativeAdsContent = content.GameObject;
        banner.iconNativeAds = icon;
        banner.txtHeader = header;
        banner.txtCallToAction = call;
        // Hidden after its parts are wired, so the slot opens with just the "Ad" label. The banner
        // holds both objects and can swap them when an advert arrives.
        content.GameObject.SetActive(false);
        // Added last, when the banner beside it has its fields and the slot is in its waiting
        // state.
        rt.GameObject.AddComponent<NativeAdSlotFiller>();
        return rt.GameObject;
    }

    private static RectTransform Card(Transform? parent, string name, Vector2 size, out Image icon, out Text label)
    {
        var rt = UiKit.Rect(name, parent ?? throw new ArgumentNullException(nameof(parent)), Vector2.Zero, size);
        UiKit.Image(rt, UiSkin.Card, Color.White);
        // Picture size and place follow the width alone. For a tile 300 wide the square is 234 and
        // its middle 135 down, so it covers 18 to 252 from the top. The name takes the strip from
        // 10 to 80 above the bottom, so the height must be at least 0.84 of the width plus 80,
        // here 332 of the 350, or the two overlap.
        var picture = UiKit.Rect("Icon", rt, new Vector2(0.5f, 1f), new Vector2(size.X * 0.78f, size.X * 0.78f), new Vector2(0f, -size.X * 0.45f));
        icon = UiKit.Image(picture, null, Color.White, ImageType.Simple);
        label = UiKit.Label(UiKit.Rect("Name", rt, new Vector2(0.5f, 0f), new Vector2(size.X - 20f, 70f), new Vector2(0f, 45f)), "Text", "", 34f, UiSkin.Ink);
        return rt;
    }
}
