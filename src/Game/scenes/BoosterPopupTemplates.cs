/*
 * Builds three popup objects in code and registers each builder under its class name. A builder
 * gets a card from PopupTemplates.Card, adds pictures and buttons to its panel, hands the controls
 * to the popup's fields and returns the popup's object. The tutorial and purchase cards share
 * BoosterPictures, and the purchase and offer cards share AdvertButton. No press handlers are
 * attached here.
 */
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The booster popups: the first-use tutorial, the purchase for coins or an advert, and the offer after a loss.</summary>
public static class BoosterPopupTemplates
{
    /// <summary>
    /// Indexed by the numeric value of BoosterTypeEnum, so order matters: the entry at position 2
    /// describes the type whose value is 2. A new type needs an entry here, or BoosterPictures
    /// throws an index error. The names are display text only; icon paths and object names come
    /// from the enum.
    /// </summary>
    private static readonly (string Name, string Text)[] s_boosters =
    [
        ("Laser", "A laser sweeps the box and clears the smallest characters."),
        ("Hammer", "Tap any character on the board to smash it."),
        ("Shake", "The box rattles and the pile settles in a new order."),
        ("Upgrade", "Raises one character by a level."),
    ];

    public static void RegisterAll()
    {
        // Key and address both come from nameof, so renaming a popup class changes both.
        Templates.Register(nameof(TutorialBoosterPopup), PopupUI.TemplateAddress(nameof(TutorialBoosterPopup)), BuildTutorial);
        Templates.Register(nameof(BoosterPopup), PopupUI.TemplateAddress(nameof(BoosterPopup)), BuildPurchase);
        Templates.Register(nameof(OfferBoosterPopup), PopupUI.TemplateAddress(nameof(OfferBoosterPopup)), BuildOffer);
    }

    private static GameObject BuildTutorial(Transform? parent)
    {
        var popup = PopupTemplates.Card<TutorialBoosterPopup>(parent, new Vector2(880f, 900f), out var panel, out var title);
        title.Content = "New booster!";
        popup.lstBoosterObj = BoosterPictures(panel);
        popup.usingBoosterButton = UiKit.Button(panel, "UseButton", "Use it", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(400f, 130f), new Vector2(0f, 120f));
        return popup.GameObject;
    }

    private static GameObject BuildPurchase(Transform? parent)
    {
        var popup = PopupTemplates.Card<BoosterPopup>(parent, new Vector2(880f, 900f), out var panel, out var title);
        title.Content = "Out of boosters";
        popup.lstBoosterObj = BoosterPictures(panel);

        var coin = UiKit.Button(panel, "CoinButton", "", new Color(0.32f, 0.24f, 0.48f), new Vector2(0.5f, 0f), new Vector2(360f, 130f), new Vector2(-200f, 120f));
        // The button is made with an empty label, and the same Text is handed on as coinText so
        // that the popup can set it. Its left edge moves in by 70 to make room for the coin.
        var label = coin.GameObject.GetComponentInChildren<Text>()!;
        label.RectTransform.OffsetMin = new Vector2(70f, 10f);
        popup.coinText = label;
        var icon = UiKit.Rect("Coin", coin.Transform, new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(80f, 6f));
        UiKit.Image(icon, Utils.GetIcon("coin"), Color.White, ImageType.Simple).RaycastTarget = false;
        popup.coinButton = coin;
        // Both buttons are 360 wide with centres 400 apart, which leaves a gap of 40.
        popup.adsButton = AdvertButton(panel, "AdsButton", "Free", new Vector2(360f, 130f), new Vector2(200f, 120f));
        return popup.GameObject;
    }

    private static GameObject BuildOffer(Transform? parent)
    {
        var popup = PopupTemplates.Card<OfferBoosterPopup>(parent, new Vector2(880f, 820f), out var panel, out var title);
        title.Content = "Booster pack";
        // Drives the pictures only; the popup is not told which types are in the pack.
        BoosterTypeEnum[] pack = [BoosterTypeEnum.Clean, BoosterTypeEnum.Break, BoosterTypeEnum.Shake];
        for (int i = 0; i < pack.Length; i++)
        {
            // The offsets are -250, 0 and 250, so wells 220 wide stand 30 apart. Subtracting 1
            // centres a row of exactly three; a fourth would land at 500, past the card's
            // half-width of 440.
            var well = UiKit.Rect(pack[i].ToString(), panel, new Vector2(0.5f, 0.5f), new Vector2(220f, 250f), new Vector2((i - 1) * 250f, 90f));
            UiKit.Image(well, UiSkin.Well, Color.White);
            var picture = UiKit.Rect("Icon", well, new Vector2(0.5f, 0.5f), new Vector2(180f, 180f), new Vector2(0f, 22f));
            // The path uses the enum name, as in "Booster/Clean", so renaming a member also
            // changes the icon asked for.
            UiKit.Image(picture, Utils.GetIcon("Booster/" + pack[i]), Color.White, ImageType.Simple);
            var count = UiKit.Rect("Count", well, new Vector2(0.5f, 0f), new Vector2(200f, 60f), new Vector2(0f, 36f));
            UiKit.Label(count, "Value", "x1", 46f, UiSkin.Ink);
        }
        var note = UiKit.Rect("Note", panel, new Vector2(0.5f, 0.5f), new Vector2(760f, 80f), new Vector2(0f, -110f));
        UiKit.Label(note, "Text", "Watch a short ad for one of each.", 40f, UiSkin.SoftInk);
        popup.claimBoosterButton = AdvertButton(panel, "ClaimButton", "Claim", new Vector2(420f, 130f), new Vector2(0f, 120f));
        return popup.GameObject;
    }

    // A purple button with an "AD" tag before its label.
    private static UIButton AdvertButton(RectTransform panel, string name, string label, Vector2 size, Vector2 position)
    {
        var button = UiKit.Button(panel, name, label, UiSkin.Grape, new Vector2(0.5f, 0f), size, position);
        // Looked up before the tag is added, so the tag's own "AD" text cannot be the one found.
        // For a height of 130 the bottom margin is 130 * 0.08 = 10.4.
        button.GameObject.GetComponentInChildren<Text>()!.RectTransform.OffsetMin = new Vector2(80f, size.Y * 0.08f);
        var tag = UiKit.Rect("AdTag", button.Transform, new Vector2(0f, 0.5f), new Vector2(76f, 44f), new Vector2(78f, 6f));
        UiKit.Image(tag, UiSkin.ButtonFace(UiSkin.Sun), Color.White).RaycastTarget = false;
        UiKit.Label(tag, "Text", "AD", 26f, UiSkin.Ink);
        return button;
    }

    // One group per booster type, by its value: a glowing picture, the name and what it does.
    private static List<GameObject> BoosterPictures(RectTransform panel)
    {
        var list = new List<GameObject>();
        // GetValues returns the types in order of value, so with values running from 0 without
        // gaps a group's index in the list equals its type's value.
        foreach (var type in Enum.GetValues<BoosterTypeEnum>())
        {
            var (name, text) = s_boosters[(int)type];
            var group = UiKit.Rect(type.ToString(), panel, new Vector2(0.5f, 0.5f), new Vector2(800f, 560f), new Vector2(0f, 60f));
            // Added before the picture so that it is drawn behind it; at 340 wide against 280, it
            // shows 30 on either side.
            var glow = UiKit.Rect("Glow", group, new Vector2(0.5f, 1f), new Vector2(340f, 340f), new Vector2(0f, -170f));
            UiKit.Image(glow, UiSkin.Dot, UiSkin.Sun.WithAlpha(0.3f), ImageType.Simple).RaycastTarget = false;
            var picture = UiKit.Rect("Icon", group, new Vector2(0.5f, 1f), new Vector2(280f, 280f), new Vector2(0f, -170f));
            UiKit.Image(picture, Utils.GetIcon("Booster/" + type), Color.White, ImageType.Simple).RaycastTarget = false;
            var caption = UiKit.Rect("Name", group, new Vector2(0.5f, 0f), new Vector2(760f, 80f), new Vector2(0f, 170f));
            UiKit.Label(caption, "Text", name, 58f, UiSkin.Ink);
            var body = UiKit.Rect("Description", group, new Vector2(0.5f, 0f), new Vector2(720f, 120f), new Vector2(0f, 70f));
            var description = UiKit.Label(body, "Text", text, 40f, UiSkin.SoftInk);
            description.LineSpacing = 1.2f;
            // The groups share one place on the panel, so all start hidden and the one wanted has
            // to be activated before a booster appears.
            group.GameObject.SetActive(false);
            list.Add(group.GameObject);
        }
        return list;
    }
}
