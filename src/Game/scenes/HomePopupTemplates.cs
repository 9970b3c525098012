/*
 * Builds four popups of the home screen in code: the theme shop, the unlock celebration, the
 * evolution ring and the tutorial. RegisterAll hands Templates one builder per popup, under the
 * popup's class name and address. A builder starts from PopupTemplates.Card, fills the panel,
 * stores in the popup's fields the parts that it has to reach later, and returns the root object.
 * The shop's builder also uses Page for its two tabs and Entry for the items. The unlock and
 * evolution popups are built with empty pictures, since those depend on the theme.
 */
using System.Numerics;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The home screen's popups: the theme shop with its two tabs, the unlock celebration, the ladder and how to play.</summary>
public static class HomePopupTemplates
{
    /// <summary>
    /// Sets both the grid's column count and the width of the pages: 4 * 210 + 3 * 20 = 900, the
    /// same as the tab bar.
    /// </summary>
    private const int Columns = 4;
    private static readonly Vector2 Cell = new(210f, 250f);

    /// <summary>
    /// Passes the builders on without running them, so this has to come before the first request
    /// for one of these popups. The class names serve as keys, so renaming a popup class changes
    /// its key and its address.
    /// </summary>
    public static void RegisterAll()
    {
        Templates.Register(nameof(ThemePopup), PopupUI.TemplateAddress(nameof(ThemePopup)), BuildThemePopup);
        Templates.Register(nameof(UnlockThemePopup), PopupUI.TemplateAddress(nameof(UnlockThemePopup)), BuildUnlockTheme);
        Templates.Register(nameof(EvolutionPopup), PopupUI.TemplateAddress(nameof(EvolutionPopup)), BuildEvolution);
        Templates.Register(nameof(GameplayTutorialPopup), PopupUI.TemplateAddress(nameof(GameplayTutorialPopup)), BuildTutorial);
    }

    private static GameObject BuildThemePopup(Transform? parent)
    {
        var popup = PopupTemplates.Card<ThemePopup>(parent, new Vector2(1000f, 1560f), out var panel, out var title);
        title.Content = "Theme shop";
        var bar = UiKit.Rect("TabBar", panel, new Vector2(0.5f, 1f), new Vector2(900f, 100f), new Vector2(0f, -215f));
        var barLayout = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        barLayout.Spacing = 20f;
        barLayout.ChildAlignment = TextAnchor.MiddleCenter;
        // Has to exist before Page runs, because Page adds a tab and its content to this
        // controller's lists.
        var tabs = bar.GameObject.AddComponent<TabBarController>();
        var pages = UiKit.Rect("Pages", panel, new Vector2(0.5f, 0f), new Vector2(Columns * Cell.X + (Columns - 1) * 20f, 1180f), new Vector2(0f, 640f));
        // Without a configuration the shop is still built, with both pages empty, since the loops
        // below then count to zero.
        var config = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;

        var themes = Page(tabs, bar, pages, "Themes", UiSkin.Grape);
        for (int i = 0; i < (config?.ThemeConfig.Count ?? 0); i++)
        {
            var theme = config!.GetThemeConfig(i);
            var button = Entry<ChooseThemeButton>(themes, "Theme" + i, theme.name, theme.storeIcon);
            // The entry keeps its configuration index itself, because the page sorts unlocked
            // entries first, and a position in the grid then no longer tells the theme.
            button.themeIndex = i;
            // Has the same place and size as the price tag that Entry made, so the two would cover
            // each other if both were shown.
            button.adsObject = AdvertTag(button.Transform);
        }
        var backgrounds = Page(tabs, bar, pages, "Backgrounds", UiSkin.Sky);
        for (int i = 0; i < (config?.BackgroundConfigs.Count ?? 0); i++)
        {
            var background = config!.GetBackgroundConfig(i);
            Entry<ChooseBackgroundButton>(backgrounds, "Background" + i, background.name, background.background).backgroundIndex = i;
        }
        popup.tabBarController = tabs;
        return popup.GameObject;
    }

    /// <summary>A tab and its page: a grid of entries that keeps the unlocked ones first.</summary>
    private static RectTransform Page(TabBarController tabs, RectTransform bar, RectTransform pages, string name, Color color)
    {
        var tabRect = UiKit.Rect(name + "Tab", bar, Vector2.Zero, new Vector2(400f, 96f));
        // Mixes the colour 55% of the way to white; a channel of 0.2 becomes 0.2 + 0.55 * 0.8 =
        // 0.64. The tab starts with this face, which is also the effect's hide image, so it begins
        // in the unselected look.
        var pale = UiSkin.ButtonFace(Color.Lerp(color, Color.White, 0.55f));
        UiKit.Image(tabRect, pale, Color.White);
        var look = tabRect.GameObject.AddComponent<EffectSprite>();
        look.effectType = ButtonEffectType.Select;
        look._showImage = UiSkin.ButtonFace(color);
        look._hideImage = pale;
        tabRect.GameObject.AddComponent<Platform.Button>();
        // One entry goes into tabs here and one into tabContents below, so a tab and its page hold
        // the same index in both lists.
        tabs.tabs.Add(tabRect.GameObject.AddComponent<TabBarButton>());
        UiKit.Label(tabRect, "Label", name, 42f, Color.White).ShadowColor = new Color(0f, 0f, 0f, 0.2f);

        var page = UiKit.Stretched(name + "Page", pages);
        var grid = page.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = Cell;
        // Four rows take 4 * 250 + 3 * 22 = 1066 units of the 1180 that the pages are high; a
        // fifth would need 1338.
        grid.Spacing = new Vector2(20f, 22f);
        grid.ColumnCount = Columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        page.GameObject.AddComponent<SortThemeUnlock>();
        tabs.tabContents.Add(page.GameObject);
        return page;
    }

    /// <summary>One shop entry: its picture and name on a card, the selected ring, the lock shade and the price or advert tag.</summary>
    private static T Entry<T>(RectTransform page, string name, string caption, Sprite? picture) where T : ShopItemButton, new()
    {
        var rt = UiKit.Rect(name, page, Vector2.Zero, Cell);
        var face = UiKit.Image(rt, UiSkin.Well, Color.White);
        face.RaycastTarget = true;
        var chosen = UiKit.Image(UiKit.Stretched("Chosen", rt, -8f), Shapes.RoundedPanel("ui-chosen", UiSkin.Mint, UiSkin.Mint), Color.White);
        chosen.RaycastTarget = false;
        chosen.Transform.SetAsFirstSibling();
        var iconRect = UiKit.Rect("Picture", rt, new Vector2(0.5f, 1f), new Vector2(170f, 150f), new Vector2(0f, -90f));
        UiKit.Image(iconRect, picture, Color.White, ImageType.Simple).RaycastTarget = false;
        var label = UiKit.Label(UiKit.Rect("Name", rt, new Vector2(0.5f, 0f), new Vector2(200f, 50f), new Vector2(0f, 62f)), "Text", caption, 28f, UiSkin.Ink);
        label.Wrap = false;
        // Made after the picture and the name so that it darkens them, and before the price so
        // that the price stays bright.
        var shade = UiKit.Image(UiKit.Stretched("Locked", rt), Shapes.RoundedPanel("ui-shade", new Color(0.15f, 0.1f, 0.25f, 0.45f), new Color(0.15f, 0.1f, 0.25f, 0.45f)), Color.White);
        shade.RaycastTarget = false;

        var price = UiKit.Rect("Price", rt, new Vector2(0.5f, 0f), new Vector2(180f, 60f), new Vector2(0f, 26f));
        UiKit.Image(price, Shapes.ButtonFace("ui-price", new Color(0.2f, 0.14f, 0.3f, 0.9f), 60), Color.White).RaycastTarget = false;
        UiKit.Image(UiKit.Rect("Coin", price, new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(32f, 0f)), Utils.GetIcon("coin"), Color.White, ImageType.Simple).RaycastTarget = false;
        var cost = UiKit.Label(price, "Amount", "0", 36f, ShopItemButton.AffordableColor);
        cost.RectTransform.OffsetMin = new Vector2(50f, 0f);

        rt.GameObject.AddComponent<Platform.Button>();
        rt.GameObject.AddComponent<EffectScale>();
        // The four fields set below belong to ShopItemButton, so themes and backgrounds share
        // them; the caller sets the index, which differs by type.
        var button = rt.GameObject.AddComponent<T>();
        button.chooseObject = chosen.GameObject;
        button.coinObject = price.GameObject;
        button.coinUnlockEffect = shade.GameObject;
        button.coinText = cost;
        return button;
    }

    /// <summary>Where a price would be: the tag of a theme that an advert unlocks.</summary>
    private static GameObject AdvertTag(Transform entry)
    {
        var ads = UiKit.Rect("AdvertTag", entry, new Vector2(0.5f, 0f), new Vector2(180f, 60f), new Vector2(0f, 26f));
        UiKit.Image(ads, UiSkin.ButtonFace(UiSkin.Grape), Color.White).RaycastTarget = false;
        UiKit.Label(ads, "Text", "\u25b6 Watch ad", 30f, Color.White);
        return ads.GameObject;
    }

    private static GameObject BuildUnlockTheme(Transform? parent)
    {
        var popup = PopupTemplates.Card<UnlockThemePopup>(parent, new Vector2(880f, 980f), out var panel, out var title);
        title.Content = "Theme unlocked!";
        // Over the shop that unlocked it, not after it.
        popup.isIgnoreQueue = true;
        // Glow, icon and rig share one centre and are drawn in the order they are made, so the
        // glow lies behind and the rig in front.
        var glow = UiKit.Rect("Glow", panel, new Vector2(0.5f, 0.5f), new Vector2(520f, 520f), new Vector2(0f, 20f));
        UiKit.Image(glow, UiSkin.Dot, UiSkin.Sun.WithAlpha(0.35f), ImageType.Simple).RaycastTarget = false;
        var spin = glow.GameObject.AddComponent<TweenAnimation>();
        // Swells from 0.9 to 1.08 and back. The loops are counted, not endless: 400 of 0.8 seconds
        // last 320 seconds.
        spin.Steps.Add(new TweenStep { Kind = TweenStepKind.Scale, Target = glow.GameObject, From = new Vector3(0.9f), To = new Vector3(1.08f), Duration = 0.8f, Ease = Ease.InOutSine, Loops = 400, LoopType = LoopType.Yoyo });
        popup.themeAnimation = spin;
        var icon = UiKit.Rect("ThemeIcon", panel, new Vector2(0.5f, 0.5f), new Vector2(400f, 400f), new Vector2(0f, 20f));
        // No picture yet: the theme is known when the popup is shown, as Home passes its index to
        // ShowPopup.
        popup.themeImage = UiKit.Image(icon, null, Color.White, ImageType.Simple);
        popup.revealShine = icon.GameObject.AddComponent<OneSpriteEffect>();
        popup.revealShine.items.Add(new OneSpriteItem { key = Material.ShineLocation, startValue = 0f, endValue = 1f, duration = 0.9f, ease = Ease.InOutSine });

        var rig = UiKit.Rect("UnlockRig", panel, new Vector2(0.5f, 0.5f), new Vector2(600f, 600f), new Vector2(0f, 20f));
        var graphic = rig.GameObject.AddComponent<SkeletonGraphic>();
        graphic.Data = SkeletonData.Load("Effects/ThemeUnlock/rig");
        graphic.StartingLoop = false;
        popup.baseSkeletonAnimation = rig.GameObject.AddComponent<BaseSkeletonAnimation>();
        popup.unlockEffect = rig.GameObject;

        var ok = UiKit.Button(panel, "OkButton", "Great!", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(360f, 130f), new Vector2(0f, 120f));
        ok.SetUpEvent(popup.OnClickCloseButton);
        return popup.GameObject;
    }

    private static GameObject BuildEvolution(Transform? parent)
    {
        var popup = PopupTemplates.Card<EvolutionPopup>(parent, new Vector2(960f, 900f), out var panel, out var title);
        title.Content = "Evolution";
        // The ladder on a turning ring, the level in front largest; the arrows (and Left/Right, A/D) turn it.
        var stage = UiKit.Rect("Stage", panel, new Vector2(0.5f, 0.5f), new Vector2(860f, 560f), new Vector2(0f, -40f));
        // Serves as a centre point, 10 by 10: the cells are made on top of one another here and
        // take their places from the ring.
        var ladder = UiKit.Rect("Ladder", stage, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(0f, 20f));
        var ring = ladder.GameObject.AddComponent<CircleExpositor>();
        ring.radius = 380f;
        ring.rotateSpeed = 8f;
        // The ladder is fixed at 11 levels. Images are added in level order, so evolutionImages[0]
        // belongs to the cell labelled 1 and evolutionImages[10] to the one labelled 11.
        for (int i = 0; i < 11; i++)
        {
            var cell = UiKit.Rect("Level" + i, ladder, new Vector2(0.5f, 0.5f), new Vector2(230f, 230f));
            cell.GameObject.AddComponent<CircleItem>();
            UiKit.Image(cell, UiSkin.Well, Color.White).RaycastTarget = false;
            var picture = UiKit.Rect("Picture", cell, new Vector2(0.5f, 0.5f), new Vector2(190f, 190f));
            popup.evolutionImages.Add(UiKit.Image(picture, null, Color.White, ImageType.Simple));
            UiKit.Label(UiKit.Rect("Number", cell, new Vector2(0f, 1f), new Vector2(60f, 50f), new Vector2(38f, -30f)), "Text", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 34f, UiSkin.SoftInk);
        }
        popup.carousel = ring;
        // The popup and the view controller hold the same ring that the two buttons below step by
        // one, so they all turn one carousel.
        panel.GameObject.AddComponent<CircleViewController>().expositors.Add(ring);
        UiKit.Button(panel, "PreviousButton", "<", UiSkin.Sky, new Vector2(0f, 0f), new Vector2(130f, 120f), new Vector2(130f, 110f)).SetUpEvent(() => ring.ChangeTarget(-1));
        UiKit.Button(panel, "NextButton", ">", UiSkin.Sky, new Vector2(1f, 0f), new Vector2(130f, 120f), new Vector2(-130f, 110f)).SetUpEvent(() => ring.ChangeTarget(1));
        return popup.GameObject;
    }

    private static GameObject BuildTutorial(Transform? parent)
    {
        var popup = PopupTemplates.Card<GameplayTutorialPopup>(parent, new Vector2(900f, 820f), out var panel, out var title);
        title.Content = "How to play";
        var body = UiKit.Rect("Body", panel, new Vector2(0.5f, 0.5f), new Vector2(760f, 520f), new Vector2(0f, -40f));
        // The six seconds are written into the text, not read from the game's rule, so a change to
        // that rule has to be repeated here.
        var text = UiKit.Label(body, "Message", "Slide along the top and let go to drop.\nTwo of a kind that touch <color=#7a4fd8>merge</color> into the next one.\nA character that rests above the line for six seconds ends the game.", 44f, UiSkin.SoftInk);
        text.LineSpacing = 1.25f;
        return popup.GameObject;
    }
}
