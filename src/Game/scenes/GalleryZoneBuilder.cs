/*
 * Builds the fusion zone's object tree under the given canvas and hands it back as a wired
 * controller. Build works top down: back button, card row, two effects, then two panels that share
 * the space below the cards. Each piece it makes is stored in a controller field, so the
 * controller works through those references. Card and Effect build the repeated parts. Nothing
 * here reacts to play; showing, hiding and filling are left to the controller and its items.
 */
using System.Numerics;
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// The fusion zone's look: the two cards side by side with a plus between, the partner grid under them while
/// the second card is open, and the two mode buttons once both are set; the loading and fusion effects over the cards.
/// </summary>
public static class GalleryZoneBuilder
{
    /// <summary>
    /// Two cards, the 120-wide plus and two 40 gaps take 960 of the row's 1040 units, so each card
    /// can widen by at most 40.
    /// </summary>
    private static readonly Vector2 CardSize = new(380f, 440f);

    public static FusionZoneController Build(RectTransform canvas, GalleryTables tables, FusionGameManager manager)
    {
        var zone = UiKit.Stretched("FusionZone", canvas);
        zone.OffsetMax = new Vector2(0f, -190f);
        var controller = zone.GameObject.AddComponent<FusionZoneController>();
        controller.fusionReader = tables.Fusions;
        controller.categoryReader = tables.Categories;
        controller.backToCategories = manager.HideFusionZone;

        controller.backButton = UiKit.Button<BackToCategoryButton>(zone, "BackButton", "Back", UiSkin.Grape, new Vector2(0f, 1f), new Vector2(200f, 100f), new Vector2(130f, -60f));

        var cards = UiKit.Row("Cards", zone, new Vector2(0.5f, 1f), new Vector2(1040f, CardSize.Y), new Vector2(0f, -370f), 40f);
        // List order matters: the first card is item 0 and the second, added after the plus, is
        // item 1.
        controller.fusionZoneItems.Add(Card(cards, "FirstCard"));
        UiKit.Label(UiKit.Rect("Plus", cards, Vector2.Zero, new Vector2(120f, 120f)), "Text", "+", 120f, Color.White);
        controller.fusionZoneItems.Add(Card(cards, "SecondCard"));

        controller.loadingParticle = Effect(zone, "Loading", "Fusing...", new Color(1f, 1f, 1f, 0.35f));
        controller.fusionParticle = Effect(zone, "Fusion", "", new Color(1f, 0.97f, 0.8f, 0.85f));

        // The cards are centred at -370 and 440 high, so they end at -590; starting both panels at
        // -640 leaves 50 units clear. A taller card means moving both offsets.
        var choose = UiKit.Stretched("ChooseCharacter", zone);
        choose.OffsetMax = new Vector2(0f, -640f);
        UiKit.Label(UiKit.Rect("Caption", choose, new Vector2(0.5f, 1f), new Vector2(900f, 80f), new Vector2(0f, -40f)), "Text", "Pick a partner", 52f, Color.White);
        var viewport = UiKit.Stretched("Partners", choose);
        viewport.OffsetMax = new Vector2(-20f, -90f);
        viewport.OffsetMin = new Vector2(20f, 30f);
        controller.container = UiKit.GridScroll(viewport, new Vector2(230f, 280f), new Vector2(20f, 20f), 4);
        // The tile size repeats the grid's cell size above; change the two together.
        controller.fusionChooseItem = new Template(nameof(FusionChooseItem), parent => GalleryTiles.PartnerTile(parent, new Vector2(230f, 280f)).GameObject);
        controller.chooseCharacterPanel = choose.GameObject;

        var mode = UiKit.Stretched("ChooseMode", zone);
        mode.OffsetMax = new Vector2(0f, -640f);
        UiKit.Label(UiKit.Rect("Caption", mode, new Vector2(0.5f, 1f), new Vector2(900f, 80f), new Vector2(0f, -60f)), "Text", "Fuse them into...", 56f, Color.White);
        var buttons = UiKit.Row("Modes", mode, new Vector2(0.5f, 1f), new Vector2(1000f, 200f), new Vector2(0f, -260f), 60f);
        controller.fusionVideoButton = UiKit.Button(buttons, "VideoButton", "Video", UiSkin.Coral, Vector2.Zero, new Vector2(400f, 180f));
        controller.fusionImageButton = UiKit.Button(buttons, "ImageButton", "Picture", UiSkin.Sky, Vector2.Zero, new Vector2(400f, 180f));
        controller.chooseModePanel = mode.GameObject;
        // Both panels cover the same area, so just the partner panel starts active.
        mode.GameObject.SetActive(false);
        return controller;
    }

    private static FusionZoneItem Card(RectTransform row, string name)
    {
        var rt = UiKit.Rect(name, row, Vector2.Zero, CardSize);
        UiKit.Image(rt, UiSkin.Card, Color.White);
        var item = rt.GameObject.AddComponent<FusionZoneItem>();
        var picture = UiKit.Rect("Picture", rt, new Vector2(0.5f, 1f), new Vector2(320f, 320f), new Vector2(0f, -180f));
        item.spriteRenderer = UiKit.Image(picture, null, Color.White, ImageType.Simple);
        item.nameText = UiKit.Label(UiKit.Rect("Name", rt, new Vector2(0.5f, 0f), new Vector2(360f, 80f), new Vector2(0f, 55f)), "Text", "?", 42f, UiSkin.Ink);
        var pop = rt.GameObject.AddComponent<TweenAnimation>();
        // The tween sits on the card but targets the picture, so the frame and name stay still.
        // OutBack carries the scale a little past 1 before it settles.
        pop.Steps.Add(new TweenStep { Kind = TweenStepKind.Scale, Target = picture.GameObject, From = new Vector3(0.4f), To = Vector3.One, Duration = 0.35f, Ease = Ease.OutBack });
        item.tweenAnimation = pop;
        // Comes last, once the picture, label and tween are assigned to the item.
        item.Clear();
        return item;
    }

    private static GameObject Effect(RectTransform zone, string name, string caption, Color glow)
    {
        var rt = UiKit.Rect(name, zone, new Vector2(0.5f, 1f), new Vector2(700f, 700f), new Vector2(0f, -370f));
        UiKit.Image(rt, UiSkin.Dot, glow, ImageType.Simple).RaycastTarget = false;
        // An empty caption adds no label, which leaves the fusion effect as a bare glow.
        if (caption.Length > 0) UiKit.Label(rt, "Text", caption, 64f, Color.White);
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
