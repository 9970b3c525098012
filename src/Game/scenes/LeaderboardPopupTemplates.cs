/*
 * Registers and builds the weekly leaderboard popup as a tree of objects with no player data in it
 * yet. Register hands Build to Templates under the popup's address. Build takes the shared card
 * from PopupTemplates, adds a countdown header and a scrolling list, and wires them into a
 * LeaderboardController that the popup keeps. Row<T> makes the board's rows: the list's through
 * RowTemplate, and the player's two directly in Build, one inside the scroll and one pinned under
 * it. Names start empty, scores at 0, and badges and flags hidden.
 */
using System.Numerics;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Leaderboard;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The weekly board's popup: the reset countdown, the rows of the fifty with the player among them, and the player's row pinned below.</summary>
internal static class LeaderboardPopupTemplates
{
    /// <summary>Score ranks, best first, as the badges under Icons/Rank number them.</summary>
    public const int RankCount = 5;

    /// <summary>
    /// Used for both the layout height and the placed height in Row, and again for the pinned row
    /// in Build, so the player's rows keep the size of the others.
    /// </summary>
    private const float RowHeight = 112f;

    /// <summary>What reaching each score rank pays, best first: the badge of a top player is worth a theme's price.</summary>
    public static readonly IReadOnlyList<RewardData> RankRewards =
    [
        new(RewardType.Coin, 1000), new(RewardType.Coin, 600), new(RewardType.Coin, 300), new(RewardType.Coin, 150), new(RewardType.Coin, 50),
    ];

    /// <summary>
    /// Holds a builder, not a finished row: each call makes a new row under the parent it is given.
    /// The type argument is the plain LeaderboardItem, so these rows get the white background, not
    /// the player's tint.
    /// </summary>
    public static readonly Template RowTemplate = new(nameof(LeaderboardItem), parent => Row<LeaderboardItem>(parent).GameObject, "Assets/Leaderboard/LeaderboardItem");

    public static void Register() => Templates.Register(nameof(LeaderboardPopup), PopupUI.TemplateAddress(nameof(LeaderboardPopup)), Build);

    private static GameObject Build(Transform? parent)
    {
        var popup = PopupTemplates.Card<LeaderboardPopup>(parent, new Vector2(980f, 1700f), out var panel, out var title);
        title.Content = "Weekly ranks";

        var header = UiKit.Rect("Reset", panel, new Vector2(0.5f, 1f), new Vector2(860f, 70f), new Vector2(0f, -190f));
        UiKit.Label(header, "Caption", "Resets in", 38f, UiSkin.SoftInk, TextAnchor.MiddleLeft);
        var countdown = UiKit.Label(header, "TimeText", "", 40f, UiSkin.Grape, TextAnchor.MiddleRight).GameObject.AddComponent<LeaderboardEndTimeText>();
        countdown.timeText = countdown.GetComponent<Text>();

        var controller = panel.GameObject.AddComponent<LeaderboardController>();
        // The name limit comes from the settings under the data path and is copied to the
        // controller and to both player rows below, so all three cut names by the same number.
        controller.nameMaxChars = GameSettings.Load(Application.DataPath).leaderboardNameMaxChars;
        var viewport = UiKit.Stretched("Viewport", panel);
        // The view leaves 240 free at the panel's bottom for the pinned row and 250 at the top for
        // the title and countdown: 1700 - 240 - 250 makes it 1210 high.
        viewport.OffsetMin = new Vector2(50f, 240f);
        viewport.OffsetMax = new Vector2(-50f, -250f);
        var content = UiKit.VerticalScroll(viewport, 10f);
        controller.container = content;
        controller.leaderboardItemTemplate = RowTemplate;
        controller.playerLeaderboardItem1 = Row<PlayerLeaderboardItem>(content);
        controller.playerLeaderboardItem1.nameMaxChars = controller.nameMaxChars;
        // The second player row stays in view below the list however far it scrolls.
        var pinned = Row<PlayerLeaderboardItem>(panel);
        // Row anchors what it builds to the top centre of its parent. This one is outside the
        // scroll, so it is placed again, against the panel's bottom edge.
        pinned.GameObject.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(860f, RowHeight), new Vector2(0f, 110f));
        pinned.nameMaxChars = controller.nameMaxChars;
        controller.playerLeaderboardItem2 = pinned;
        controller.internetCheckingController = TournamentViews.Overlay(viewport);
        popup.leaderboardController = controller;
        return popup.GameObject;
    }

    /// <summary>A board row: the score rank's badge, picture, flag, name and score; the player's own is tinted.</summary>
    public static T Row<T>(Transform? parent) where T : LeaderboardItem, new()
    {
        var root = GameObject.CreateUI(typeof(T).Name, parent).RectTransform!;
        root.Place(new Vector2(0.5f, 1f), new Vector2(860f, RowHeight));
        // A layout group reads this height when it stacks the rows; the size given to Place serves
        // a row that stands outside one, like the pinned row.
        root.GameObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var item = root.GameObject.AddComponent<T>();
        UiKit.Image(root, UiSkin.Well, item is PlayerLeaderboardItem ? new Color(1f, 0.93f, 0.7f) : Color.White);

        var badges = UiKit.Rect("Badge", root, new Vector2(0f, 0.5f), new Vector2(88f, 88f), new Vector2(60f, 0f));
        // Badges are added in rank order, so an index in rankingItems is the rank itself: entry 0
        // shows rank_0, the best, and entry 4 shows rank_4. They fill the same square, so two
        // active at once would overlap.
        for (int rank = 0; rank < RankCount; rank++)
        {
            var badge = UiKit.Stretched("Rank" + rank, badges);
            UiKit.Image(badge, SkinSprites.Load($"Icons/Rank/rank_{rank}"), Color.White, ImageType.Simple);
            badge.GameObject.SetActive(false);
            item.rankingItems.Add(badge.GameObject);
        }
        var picture = UiKit.Rect("Picture", root, new Vector2(0f, 0.5f), new Vector2(88f, 88f), new Vector2(166f, 0f));
        item.avatarController = ProfilePopupTemplates.AvatarView(picture);

        var flag = UiKit.Rect("Flag", root, new Vector2(0f, 0.5f), new Vector2(54f, 36f), new Vector2(246f, 0f));
        item.flagImage = flag.GameObject.AddComponent<CountryFlagImage>();
        item.flagImage.icon = UiKit.Image(flag, null, Color.White, ImageType.Simple);
        // An image without a sprite draws as a plain rectangle, here a white one, so it stays off
        // until a flag is set. Its object is inactive too; both must be turned on for the flag to
        // show.
        item.flagImage.icon.Enabled = false;
        flag.GameObject.SetActive(false);

        item.playerNameText = UiKit.Label(root, "Name", "", 38f, UiSkin.Ink, TextAnchor.MiddleLeft);
        // The insets keep the name clear of the flag and the score: 860 - 290 - 200 leaves it 370,
        // on one line because wrapping is off.
        item.playerNameText.RectTransform.OffsetMin = new Vector2(290f, 0f);
        item.playerNameText.RectTransform.OffsetMax = new Vector2(-200f, 0f);
        item.playerNameText.Wrap = false;
        item.scoreText = UiKit.Label(root, "Score", "0", 40f, UiSkin.Grape, TextAnchor.MiddleRight);
        item.scoreText.RectTransform.OffsetMax = new Vector2(-30f, 0f);
        return item;
    }
}
