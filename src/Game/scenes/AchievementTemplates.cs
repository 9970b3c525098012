/*
 * Builds the achievement interface in code, from UiKit pieces and controller components. Register
 * hands BuildList to the template registry, which can then build the popup under a given parent;
 * BuildList in turn hands Row to the tab controller as the factory for its list entries. Entry and
 * RandomCard are called directly by whoever lays out a screen. These methods only place objects
 * and fill the controllers' fields: icons, texts and bar amounts start empty, and the controllers
 * hold the references needed to fill them.
 */
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The achievements list with its rows, Home's entry with its badge, and the random task's card.</summary>
public static class AchievementTemplates
{
    /// <summary>
    /// Bounded by the list's height: nine rows with eight gaps of 8 take 9 * 144 + 8 * 8 = 1360 of
    /// the 1380 available. A tenth would need 1512, so a taller row or another achievement means
    /// resizing the list or adding scrolling.
    /// </summary>
    private const float RowHeight = 144f;
    private const int Stars = 5;

    public static void Register() =>
        Templates.Register(nameof(ChallengePopup), PopupUI.TemplateAddress(nameof(ChallengePopup)), BuildList);

    /// <summary>The entry on Home's row, badged while a reached tier waits.</summary>
    public static void Entry(RectTransform row)
    {
        var button = HomeEntryRow.Entry<AchievementPopupButton>(row, "AchievementButton", "Goals", UiSkin.Sky);
        // Badge returns its object already hidden, so the entry starts unmarked and the controller
        // holds the reference needed to reveal it.
        button.GameObject.AddComponent<NotificationAchievementController>().notificationObj = DailyPopupTemplates.Badge(button.Transform);
    }

    /// <summary>The random task: the character to merge, a bar, a count and the gift box once it is done.</summary>
    public static RandomAchievementController RandomCard(RectTransform parent, Vector2 anchor, Vector2 position, bool onGameplay)
    {
        var card = UiKit.Rect("RandomAchievement", parent, anchor, new Vector2(300f, 120f), position);
        UiKit.Image(card, UiSkin.Well, Color.White.WithAlpha(0.92f));
        var random = card.GameObject.AddComponent<RandomAchievementController>();
        random.isOnGameplay = onGameplay;
        random.iconImage = UiKit.Image(UiKit.Rect("Icon", card, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(58f, 0f)), null, Color.White, ImageType.Simple);
        random.iconImage.RaycastTarget = false;
        UiKit.Label(UiKit.Rect("Caption", card, new Vector2(0f, 1f), new Vector2(190f, 40f), new Vector2(200f, -28f)), "Text", "Merge", 28f, UiSkin.SoftInk);
        random.progressFill = Bar(card, new Vector2(190f, 26f), new Vector2(200f, -10f), UiSkin.Mint);
        random.progressText = UiKit.Label(UiKit.Rect("Progress", card, new Vector2(0f, 0f), new Vector2(190f, 36f), new Vector2(200f, 24f)), "Text", "", 28f, UiSkin.Ink);
        // As large as the card and added last, so once shown it lies over the icon, caption and
        // bar and the whole card becomes the button. It starts hidden to leave the progress
        // visible.
        random.giftBoxButton = UiKit.Button(card, "GiftBox", "Gift!", UiSkin.Coral, new Vector2(0.5f, 0.5f), new Vector2(300f, 120f));
        random.giftBoxButton.GameObject.SetActive(false);
        return random;
    }

    private static GameObject BuildList(Transform? parent)
    {
        var popup = PopupTemplates.Card<ChallengePopup>(parent, new Vector2(1000f, 1640f), out var panel, out var title);
        title.Content = "Achievements";
        // Nine rows fit the card, so the list needs no scrolling.
        var content = UiKit.Rect("List", panel, new Vector2(0.5f, 0.5f), new Vector2(920f, 1380f), new Vector2(0f, -60f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildControlWidth = true;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        var tab = panel.GameObject.AddComponent<AchievementTabController>();
        tab.container = content;
        // The method itself is passed, not a built row: the tab gets a factory it can call with
        // its container once per achievement, so no rows exist when BuildList returns.
        tab.achievementItemController = Row;
        popup.achievementTabController = tab;
        return popup.GameObject;
    }

    private static AchievementItemController Row(Transform container)
    {
        var row = UiKit.Rect("Achievement", container, new Vector2(0.5f, 1f), new Vector2(920f, RowHeight));
        // Repeats the rect's own height, so the vertical layout gets the same figure whichever of
        // the two it reads.
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        UiKit.Image(row, UiSkin.Well, Color.White);
        var item = row.GameObject.AddComponent<AchievementItemController>();
        item.iconImage = UiKit.Image(UiKit.Rect("Icon", row, new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(75f, 0f)), null, Color.White, ImageType.Simple);
        item.iconImage.RaycastTarget = false;
        item.descriptionText = UiKit.Label(UiKit.Rect("Description", row, new Vector2(0f, 1f), new Vector2(520f, 50f), new Vector2(410f, -34f)), "Text", "", 32f, UiSkin.Ink, TextAnchor.MiddleLeft);
        item.progressFill = Bar(row, new Vector2(360f, 28f), new Vector2(330f, -5f), UiSkin.Sky);
        item.progressText = UiKit.Label(UiKit.Rect("Progress", row, new Vector2(0f, 0.5f), new Vector2(150f, 40f), new Vector2(600f, -5f)), "Text", "", 28f, UiSkin.SoftInk, TextAnchor.MiddleLeft);
        for (int i = 0; i < Stars; i++)
        {
            // A step of 42 for stars 36 wide leaves a gap of 6: star 0 is at x 172, star 4 at 340.
            // They join item.stars from left to right, so an index in that list is also the
            // position on screen, and each starts in the grey of an empty track.
            var star = UiKit.Rect("Star" + i, row, new Vector2(0f, 0f), new Vector2(36f, 36f), new Vector2(172f + i * 42f, 30f));
            item.stars.Add(UiKit.Image(star, UiSkin.Dot, UiSkin.Track, ImageType.Simple));
        }
        item.claimButton = UiKit.Button(row, "ClaimButton", "", UiSkin.Mint, new Vector2(1f, 0.5f), new Vector2(170f, 100f), new Vector2(-100f, 0f));
        item.claimButtonText = UiKit.Label(item.claimButton.Transform, "Coins", "", 40f, Color.White);
        // Shares the claim button's anchor, size and position, so the two overlap. Both are left
        // active here; the item controller holds both references and decides which one is seen.
        var done = UiKit.Rect("Completed", row, new Vector2(1f, 0.5f), new Vector2(170f, 100f), new Vector2(-100f, 0f));
        UiKit.Label(done, "Text", "Done!", 38f, UiSkin.Mint);
        item.completedObject = done.GameObject;
        return item;
    }

    /// <summary>
    /// Returns the fill and not the track, because callers keep it to set FillAmount, from 0 for
    /// empty to 1 for full. The position is measured from the middle of the parent's left edge.
    /// </summary>
    private static Image Bar(RectTransform parent, Vector2 size, Vector2 position, Color color)
    {
        var track = UiKit.Rect("Bar", parent, new Vector2(0f, 0.5f), size, position);
        UiKit.Image(track, UiSkin.Bar, UiSkin.Track);
        var fill = UiKit.Image(UiKit.Stretched("Fill", track), UiSkin.Bar, color, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }
}
