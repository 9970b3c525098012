/*
 * Composes a demo screen from fixed sample data. Build makes the camera and canvas, stacks four
 * cards in a column, and lets a helper fill each card; the helpers share no state and receive only
 * the card they fill. Moving parts such as the timer, the bars, the coin burst and the list's
 * start position are left to small Showcase components, which are given references to the widgets
 * here. The popup layer is made last and passed to the opener, after the popup templates have been
 * registered at the start.
 */
using System.Globalization;
using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Builds the "ui-showcase" scene: every widget of the toolkit on one screen (buttons, gauges, bars, a
/// counting number with flying coins, a clipped scrolling list, a text field, tabs and a grid), and a
/// queued pair of popups over it.
/// </summary>
public static class UiShowcaseScene
{
    public const string Name = "ui-showcase";

    // Player names as they might come from the cloud: shown escaped, never read as tags.
    private static readonly string[] s_names =
    [
        "Mochi", "<color=red>Hacker</color>", "Pip & Pop", "Lumen", "Tofu", "Bramble", "Nova", "Quill", "Juniper", "Wisp",
        "Sprocket", "Marble", "Fennel", "Orbit", "Pebble", "Saffron", "Tinsel", "Comet", "Nimbus", "Clover",
    ];

    public static void Build()
    {
        // Must stay ahead of the opener at the end of Build, which puts up popups made from these
        // templates.
        PopupTemplates.RegisterAll();
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.47f, 0.9f);

        var root = GameObject.CreateUI("ShowcaseCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<AutoScalerCanvas>();
        UiKit.Image(UiKit.Stretched("Backdrop", root.Transform), UiSkin.Backdrop, Color.White, ImageType.Simple);

        var title = UiKit.Label(UiKit.Rect("Title", root.Transform, new Vector2(0.5f, 1f), new Vector2(1000f, 110f), new Vector2(0f, -95f)), "Text", "Zanyx UI", 92f, Color.White);
        title.ShadowColor = new Color(0.2f, 0.1f, 0.35f, 0.35f);
        title.ShadowOffset = new Vector2(0f, -5f);
        UiKit.Label(UiKit.Rect("Subtitle", root.Transform, new Vector2(0.5f, 1f), new Vector2(1000f, 70f), new Vector2(0f, -185f)), "Text",
            "<color=#fff3b0>Crisp</color> text in <size=54>two</size> sizes and <color=#bff7da>colours</color>", 40f, Color.White);

        // The cards in a column under the title, down to the banner; the list takes what the screen has left.
        var stack = UiKit.Stretched("Cards", root.Transform);
        stack.GameObject.AddComponent<BannerSafeArea>();
        var column = stack.GameObject.AddComponent<VerticalLayoutGroup>();
        // The 250 at the top clears the subtitle, whose lower edge is at 185 + 35 = 220, and
        // leaves a 30 unit gap.
        column.Padding = new Padding(0f, 0f, 250f, 28f);
        column.Spacing = 28f;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Cards appear from top to bottom in the order they are created here, so moving a call
        // moves its card.
        ButtonsCard(Card(stack, "Buttons", 230f));
        GaugesCard(Card(stack, "Gauges", 340f));
        var list = Card(stack, "Leaderboard", 330f);
        // Only this card is flexible. The other three keep 230, 340 and 380, and height left after
        // them and the spacing goes to the list.
        list.GameObject.AddComponent<LayoutElement>().FlexibleSize = 1f;
        ListCard(list);
        FormCard(Card(stack, "Form", 380f));

        // Characters drawn inside the canvas on their rigs, singing beside the title.
        UiSkeleton(root.Transform, "cats/4", new Vector2(-400f, -120f));
        UiSkeleton(root.Transform, "sweets/5", new Vector2(400f, -120f));

        // The layer outlives this scene; the opener goes with the scene.
        root.AddComponent<ShowcasePopupOpener>().layer = PopupTemplates.CreateLayer(camera);
    }

    private static void UiSkeleton(Transform parent, string character, Vector2 position)
    {
        var rect = UiKit.Rect("Skeleton " + character, parent, new Vector2(0.5f, 1f), new Vector2(200f, 200f), position);
        var skeleton = rect.GameObject.AddComponent<SkeletonGraphic>();
        // The name is a folder path, so "cats/4" loads Characters/cats/4/rig. The data is set
        // before the animation, which is looked up by name and loops on track 0.
        skeleton.Data = SkeletonData.Load($"Characters/{character}/rig");
        skeleton.SetAnimation(0, "Sing", true);
    }

    private static RectTransform Card(Transform parent, string name, float height)
    {
        // No position is given because the column's layout group places the card; the width and
        // height passed here are what count.
        var card = UiKit.Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(1000f, height));
        UiKit.Image(card, UiSkin.Card, Color.White);
        return card;
    }

    private static void ButtonsCard(RectTransform card)
    {
        // The 40 unit inset leaves 920 by 150 of the card. Three buttons of 280 with two gaps of
        // 28 need 896, so another button would not fit at this size.
        var row = UiKit.Stretched("Row", card, 40f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 28f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        UiKit.Button(row, "Play", "Play", UiSkin.Mint, Vector2.Zero, new Vector2(280f, 130f)).trackingId = "showcase_play";
        UiKit.Button(row, "Shop", "Shop", UiSkin.Sky, Vector2.Zero, new Vector2(280f, 130f));
        var locked = UiKit.Button(row, "Locked", "Locked", UiSkin.Coral, Vector2.Zero, new Vector2(280f, 130f));
        locked.InteractionButton(false);
    }

    /// <summary>
    /// The groups sit side by side in the 1000 unit card: the timer spans 50 to 270, the bars 330
    /// to 710 and the counter 750 to 970. Widening one means checking its neighbour.
    /// </summary>
    private static void GaugesCard(RectTransform card)
    {
        // A radial timer: a faint ring with the remaining time drawn over it.
        var gauge = UiKit.Rect("Timer", card, new Vector2(0f, 0.5f), new Vector2(220f, 220f), new Vector2(160f, 0f));
        UiKit.Image(gauge, UiSkin.Ring, UiSkin.Track, ImageType.Simple);
        var fill = UiKit.Image(UiKit.Stretched("Fill", gauge), UiSkin.Ring, UiSkin.Grape, ImageType.Filled);
        fill.FillMethod = FillMethod.Radial360;
        var seconds = UiKit.Label(gauge, "Seconds", "", 64f, UiSkin.Ink);
        var timer = gauge.GameObject.AddComponent<ShowcaseTimer>();
        timer.coverFiled = fill;
        timer.seconds = seconds;

        // Two bars: a level bar with its label, an HP bar.
        var bars = UiKit.Rect("Bars", card, new Vector2(0.5f, 0.5f), new Vector2(380f, 220f), new Vector2(20f, 0f));
        // Bar returns the coloured fill, not the track, so the progress controllers below sit on
        // the very image whose fill they are given.
        var level = Bar(bars, "LevelBar", UiSkin.Mint, 55f);
        var levelBar = level.GameObject.AddComponent<LevelProgressController>();
        levelBar.progressType = ProgressType.LOADING;
        levelBar.progressImage = level;
        levelBar.progressText = UiKit.Label(bars, "LevelText", "", 36f, UiSkin.SoftInk, TextAnchor.MiddleLeft);
        // Label stretches over its whole parent by default. Place swaps that for a 380 by 50 box
        // held by its left middle, 95 above the centre, where the level bar is at 55.
        levelBar.progressText.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(380f, 50f), new Vector2(0f, 95f), new Vector2(0f, 0.5f));
        var hp = Bar(bars, "HpBar", UiSkin.Coral, -45f);
        var hpBar = hp.GameObject.AddComponent<HPProgressController>();
        hpBar.progressType = ProgressType.HP;
        hpBar.progressImage = hp;
        // One driver on the shared parent holds both controllers, so the two bars are run from a
        // single place.
        var driver = bars.GameObject.AddComponent<ShowcaseBars>();
        driver.level = levelBar;
        driver.hp = hpBar;

        // A counting number that coins fly into.
        var counter = UiKit.Rect("Counter", card, new Vector2(1f, 0.5f), new Vector2(220f, 200f), new Vector2(-140f, 10f));
        var coin = UiKit.Rect("Coin", counter, new Vector2(0.5f, 1f), new Vector2(80f, 80f), new Vector2(0f, -40f));
        UiKit.Image(coin, UiSkin.Coin, Color.White, ImageType.Simple);
        var number = UiKit.Label(counter, "Number", "0", 72f, UiSkin.Ink);
        // The coin covers the top 80 units of the counter, so the number is centred in the 120
        // below it.
        number.RectTransform.OffsetMax = new Vector2(0f, -80f);
        var run = number.GameObject.AddComponent<NumberRunEffect>();
        run.numberText = number;
        run.targetValue = 1250f;
        var particles = UiKit.Rect("Burst", card, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(20f, 0f)).GameObject.AddComponent<UiParticleEmitter>();
        particles.Sprite = UiSkin.Coin;
        particles.StartSize = 46f;
        // Coins start from the small rect near the card's middle and head for the coin icon, not
        // for the number under it.
        particles.Target = coin;
        // Ties the emitter to the number's run effect. Both must exist by now, hence its place at
        // the end.
        var burst = particles.GameObject.AddComponent<ShowcaseCoinBurst>();
        burst.emitter = particles;
        burst.counter = run;
    }

    private static Image Bar(RectTransform parent, string name, Color color, float y)
    {
        var track = UiKit.Rect(name + "Track", parent, new Vector2(0.5f, 0.5f), new Vector2(380f, 56f), new Vector2(0f, y));
        // Track and fill use the same multiplier so that their sliced corners keep the same
        // roundness; change both together.
        UiKit.Image(track, UiSkin.Bar, UiSkin.Track).PixelsPerUnitMultiplier = 1.6f;
        var fill = UiKit.Image(UiKit.Stretched(name, track), UiSkin.Bar, color, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.PixelsPerUnitMultiplier = 1.6f;
        return fill;
    }

    private static void ListCard(RectTransform card)
    {
        var heading = UiKit.Label(card, "Heading", "Leaderboard", 50f, UiSkin.Ink, TextAnchor.UpperLeft);
        heading.RectTransform.OffsetMin = new Vector2(50f, 0f);
        heading.RectTransform.OffsetMax = new Vector2(0f, -38f);
        var viewport = UiKit.Stretched("Viewport", card, 0f);
        viewport.OffsetMin = new Vector2(36f, 36f);
        // The 110 at the top keeps scrolling rows from running under the heading. At the card's
        // base height of 330 the viewport is 330 - 36 - 110 = 184 high.
        viewport.OffsetMax = new Vector2(-36f, -110f);
        var content = UiKit.VerticalScroll(viewport, 14f);
        // VerticalScroll has just added the ScrollRect to the viewport, so this lookup cannot come
        // back null; it has to follow that call.
        var scroll = viewport.GameObject.GetComponent<ScrollRect>()!;
        Color[] chips = [UiSkin.Mint, UiSkin.Sky, UiSkin.Coral, UiSkin.Sun, UiSkin.Grape];
        // Forty rows of 96 with 39 gaps of 14 and 8 of padding make 4394 units, far taller than
        // the viewport, so there is plenty to scroll. The layout places the rows, which is why
        // they carry no position.
        for (int i = 0; i < 40; i++)
        {
            var row = UiKit.Rect("Row" + i, content, Vector2.Zero, new Vector2(900f, 96f));
            UiKit.Image(row, UiSkin.Well, Color.White);
            var dot = UiKit.Rect("Rank", row, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(60f, 0f));
            UiKit.Image(dot, UiSkin.Dot, chips[i % chips.Length], ImageType.Simple);
            UiKit.Label(dot, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), 30f, Color.White);
            // Only the name is escaped, before it joins the label's own colour and size tags;
            // escaping the finished string would print those tags as text. With 20 names for 40
            // rows, each name appears twice.
            var name = RichText.Escape(s_names[i % s_names.Length]);
            var label = UiKit.Label(row, "Name", $"{name}  <color=#9a8fb0><size=30>lv {3 + i % 9}</size></color>", 38f, UiSkin.Ink, TextAnchor.MiddleLeft);
            label.RectTransform.OffsetMin = new Vector2(120f, 0f);
            // Falls by 1,370 a row, from 98,000 to 44,570 at the last one, so the order matches
            // the rank numbers. The invariant culture keeps the comma on every device.
            var score = UiKit.Label(row, "Score", (98000 - i * 1370).ToString("N0", CultureInfo.InvariantCulture), 38f, UiSkin.Grape, TextAnchor.MiddleRight);
            score.RectTransform.OffsetMax = new Vector2(-36f, 0f);
        }
        viewport.GameObject.AddComponent<ShowcaseScrollStart>().scroll = scroll;
    }

    private static void FormCard(RectTransform card)
    {
        var fieldRect = UiKit.Rect("NameField", card, new Vector2(0.5f, 1f), new Vector2(920f, 110f), new Vector2(0f, -85f));
        UiKit.Image(fieldRect, UiSkin.Well, Color.White);
        var field = fieldRect.GameObject.AddComponent<InputField>();
        field.CharacterLimit = 16;
        // Shares its 36 unit left inset with the placeholder, so typed text begins exactly where
        // the hint did. Wrapping is off to keep the entry on one line.
        field.TextComponent = UiKit.Label(fieldRect, "Text", "", 44f, UiSkin.Ink, TextAnchor.MiddleLeft);
        field.TextComponent.Wrap = false;
        field.TextComponent.RectTransform.OffsetMin = new Vector2(36f, 0f);
        var placeholder = UiKit.Label(fieldRect, "Placeholder", "Type your name\u2026", 44f, UiSkin.SoftInk.WithAlpha(0.6f), TextAnchor.MiddleLeft);
        placeholder.RectTransform.OffsetMin = new Vector2(36f, 0f);
        field.Placeholder = placeholder;

        var bar = UiKit.Rect("TabBar", card, new Vector2(0.5f, 1f), new Vector2(920f, 90f), new Vector2(0f, -205f));
        var barLayout = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        barLayout.Spacing = 16f;
        barLayout.ChildAlignment = TextAnchor.MiddleCenter;
        var tabs = bar.GameObject.AddComponent<TabBarController>();
        var pages = UiKit.Rect("Pages", card, new Vector2(0.5f, 0f), new Vector2(920f, 110f), new Vector2(0f, 80f));
        string[] names = ["Daily", "Weekly", "All time"];
        Color[] colors = [UiSkin.Sun, UiSkin.Sky, UiSkin.Grape];
        // Each pass adds one tab and one page, keeping both lists the same length with matching
        // indexes. The tabs need 3 * 290 + 2 * 16 = 902 of the bar's 920 units.
        for (int t = 0; t < names.Length; t++)
        {
            tabs.tabs.Add(UiKit.Tab(bar, names[t], colors[t], new Vector2(290f, 84f)));

            // Every page fills the same rect and is left active here; showing one at a time is up
            // to the tab controller.
            var page = UiKit.Stretched("Page" + t, pages);
            var grid = page.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(84f, 84f);
            grid.Spacing = new Vector2(14f, 14f);
            grid.ChildAlignment = TextAnchor.MiddleCenter;
            grid.Padding = new Padding(0f, 0f, 13f, 0f);
            // Nine cells of 84 with eight gaps of 14 take 868 of the 920 units, so the chips stay
            // in one row; a tenth would wrap.
            for (int c = 0; c < 9; c++)
            {
                // The 1 by 1 size is only a filler, as the grid gives each chip its CellSize.
                var chip = UiKit.Rect("Chip" + c, page, Vector2.Zero, Vector2.One);
                // Dividing by 12 rather than 8 stops the fade at 8 / 12, about two thirds white,
                // so the last chip still shows its tab's colour.
                UiKit.Image(chip, UiSkin.Dot, Color.Lerp(colors[t], Color.White, c / 12f), ImageType.Simple);
            }
            tabs.tabContents.Add(page.GameObject);
        }
    }
}
