using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The templates of the advert popups: the ad-break warning and the stand-in for a collapsible banner.</summary>
public static class AdPopupTemplates
{
    public static void RegisterAll()
    {
        Templates.Register(nameof(BreakAdsPopup), PopupUI.TemplateAddress(nameof(BreakAdsPopup)), BuildBreakAds);
        Templates.Register(nameof(BannerCollapseFake), PopupUI.TemplateAddress(nameof(BannerCollapseFake)), BuildBannerCollapse);
    }

    /// <summary>A dimmed screen with a card: the countdown line over a bar that fills in three seconds. It shows at once, queue or not.</summary>
    private static GameObject BuildBreakAds(Transform? parent)
    {
        var root = GameObject.CreateUI(nameof(BreakAdsPopup), parent);
        root.RectTransform!.Stretch();
        var popup = root.AddComponent<BreakAdsPopup>();
        popup.canvas = root.AddComponent<Canvas>();
        popup.isIgnoreQueue = true;
        UiKit.Image(UiKit.Stretched("Dim", root.Transform), null, new Color(0.1f, 0.06f, 0.18f, 0.6f), ImageType.Simple);
        var panel = UiKit.Rect("Panel", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(820f, 360f));
        UiKit.Image(panel, UiSkin.Card, Color.White);
        var line = UiKit.Rect("Line", panel, new Vector2(0.5f, 1f), new Vector2(760f, 140f), new Vector2(0f, -120f));
        popup.txtAdsBreak = UiKit.Label(line, "Text", string.Format(BreakAdsPopup.TextFormat, 3), 60f, UiSkin.Ink);
        var track = UiKit.Rect("Track", panel, new Vector2(0.5f, 0f), new Vector2(640f, 56f), new Vector2(0f, 100f));
        UiKit.Image(track, UiSkin.Bar, UiSkin.Track);
        var fill = UiKit.Image(UiKit.Stretched("Fill", track), UiSkin.Bar, UiSkin.Grape, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        popup.loadingImage = fill;
        return root;
    }

    /// <summary>
    /// Nothing but a close pill above the bottom medium rectangle, which the network draws over the game;
    /// the popup's countdown closes it too.
    /// </summary>
    private static GameObject BuildBannerCollapse(Transform? parent)
    {
        var root = GameObject.CreateUI(nameof(BannerCollapseFake), parent);
        root.RectTransform!.Stretch();
        var popup = root.AddComponent<BannerCollapseFake>();
        popup.canvas = root.AddComponent<Canvas>();
        popup.isIgnoreQueue = true;
        popup.timeToClose = root.AddComponent<TimeCondition>();
        popup.btnCloseAds = UiKit.Button(root.Transform, "CloseAds", "Close ad", UiSkin.SoftInk, new Vector2(0.5f, 0f), new Vector2(300f, 90f), new Vector2(0f, 640f));
        return root;
    }
}
