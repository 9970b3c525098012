/*
 * Builds the tournament's UI objects in code, on top of UiKit's rects, images and labels. Each
 * builder makes an object under the given parent, attaches its component, fills that component's
 * fields with the children it needs and returns the result for the caller to feed with data. Row,
 * RankMedal and Podium are assembled from the smaller Avatar, Medal and Reward pieces. Medals,
 * rewards and the overlay come back switched off, so whoever holds them has to activate them;
 * Podium does so for its own medals. The static reward list, row template and medal colours are
 * only read here, so calls do not affect each other.
 */
using System.Numerics;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The pieces the tournament's screens are built from: pictures, rows, the podium, medals and the waiting overlay.</summary>
public static class TournamentViews
{
    /// <summary>
    /// What each bucket of the result pays: first, second, third, fourth to twentieth, the rest. A win buys a
    /// theme from the middle of the shop; a place in the top twenty a cheap one; taking part something.
    /// </summary>
    public static readonly IReadOnlyList<RewardData> BucketRewards =
    [
        new(RewardType.Coin, 3000), new(RewardType.Coin, 2000), new(RewardType.Coin, 1500), new(RewardType.Coin, 600), new(RewardType.Coin, 150),
    ];

    /// <summary>
    /// The lambda builds the plain row, which has no profile button and a white tint. The player's
    /// own row needs Row with PlayerTournamentRankingItem instead.
    /// </summary>
    public static readonly Template RowTemplate = new(nameof(TournamentRankingItem), parent => Row<TournamentRankingItem>(parent).GameObject, "Assets/Tournament/RankingItem");

    /// <summary>
    /// Indexed by place minus one, and used only to tint the plain dot when a medal's picture does
    /// not load.
    /// </summary>
    private static readonly Color[] MedalColors = [UiSkin.Sun, new(0.78f, 0.8f, 0.86f), new(0.86f, 0.56f, 0.32f)];

    public static TournamentAvatarView Avatar(RectTransform parent, string name, Vector2 anchor, float size, Vector2 position = default)
    {
        var root = UiKit.Rect(name, parent, anchor, new Vector2(size, size), position);
        var view = root.GameObject.AddComponent<TournamentAvatarView>();
        view.backgroundImage = UiKit.Image(UiKit.Stretched("Background", root), null, Color.White, ImageType.Simple);
        // Inset by 12% of the size on each side so the frame has room around the picture: at 88
        // units that is about 10.6. The sprites of all three layers start null and are left to the
        // view's user.
        view.avatarImage = UiKit.Image(UiKit.Stretched("Avatar", root, size * 0.12f), null, Color.White, ImageType.Simple);
        view.frameImage = UiKit.Image(UiKit.Stretched("Frame", root), null, Color.White, ImageType.Simple);
        return view;
    }

    /// <summary>A standings row: medal or place number, picture, name, score, and the reward of the first three places.</summary>
    public static T Row<T>(Transform? parent) where T : TournamentRankingItem, new()
    {
        var root = GameObject.CreateUI(typeof(T).Name, parent).RectTransform!;
        root.Place(new Vector2(0.5f, 1f), new Vector2(860f, 112f));
        // Repeats the height set above for a layout group that stacks the rows; change both
        // together.
        root.GameObject.AddComponent<LayoutElement>().PreferredHeight = 112f;
        var item = root.GameObject.AddComponent<T>();
        bool own = item is PlayerTournamentRankingItem;
        UiKit.Image(root, UiSkin.Well, own ? new Color(1f, 0.93f, 0.7f) : Color.White);

        var place = UiKit.Rect("Place", root, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(62f, 0f));
        // Keyed by place from 1, not from 0. The three medals fill the same square, so no more
        // than one should be active at a time.
        for (int rank = 1; rank <= 3; rank++) item.rankingIconList[rank] = Medal(place, rank);
        item.rankText = UiKit.Label(place, "Rank", "", 40f, UiSkin.Ink);
        item.avatarController = Avatar(root, "Picture", new Vector2(0f, 0.5f), 88f, new Vector2(170f, 0f));
        if (item is PlayerTournamentRankingItem player)
        {
            // Needs the picture made just above, because the button is added to that same object.
            player.changeProfileButton = ProfileButton(item.avatarController.GameObject.RectTransform!);
            player.changeProfileButton.SetUpEvent(player.OpenProfile);
        }
        item.playerNameText = UiKit.Label(root, "Name", "", 38f, UiSkin.Ink, TextAnchor.MiddleLeft);
        // The picture is centred at 170 and 88 wide, so it ends at 214 and the name starts 22
        // units after it.
        item.playerNameText.RectTransform.OffsetMin = new Vector2(236f, 0f);
        item.playerNameText.RectTransform.OffsetMax = new Vector2(-250f, 0f);
        item.scoreText = UiKit.Label(root, "Score", "0", 40f, UiSkin.Grape, TextAnchor.MiddleRight);
        // The reward is centred 56 from the right edge and 64 wide, so it begins 88 from that
        // edge; the score stops 22 units short of it.
        item.scoreText.RectTransform.OffsetMax = new Vector2(-110f, 0f);
        // The reward list counts from 0 and places from 1, so place 1 shows BucketRewards[0], 3000
        // coins. The last two buckets get no icon on a row.
        for (int rank = 1; rank <= 3; rank++) item.rewardList[rank] = Reward(root, "Reward" + rank, BucketRewards[rank - 1], new Vector2(1f, 0.5f), new Vector2(64f, 64f), new Vector2(-56f, 0f));
        return item;
    }

    /// <summary>The player's own picture as a button to the profile, with a small gear that says so.</summary>
    private static UIButton ProfileButton(RectTransform picture)
    {
        // The picture's layers are child objects, so the root gets an invisible image of its own
        // to receive the press.
        picture.GameObject.AddComponent<Image>().Color = Color.Clear;
        picture.GameObject.AddComponent<Button>();
        // Has to be added before the UIButton, which gathers its effects when it wakes.
        picture.GameObject.AddComponent<EffectScale>();
        var button = picture.GameObject.AddComponent<UIButton>();
        var badge = UiKit.Rect("EditBadge", picture, new Vector2(1f, 0f), new Vector2(44f, 44f), new Vector2(-6f, 6f));
        UiKit.Image(badge, SkinSprites.Load("UI/settings"), Color.White, ImageType.Simple).RaycastTarget = false;
        return button;
    }

    /// <summary>A medal of place 1 to 3, or the place's plain badge for key 4.</summary>
    public static GameObject Medal(RectTransform parent, int rank)
    {
        var medal = UiKit.Stretched("Medal" + rank, parent);
        var sprite = rank <= 3 ? SkinSprites.Load($"Icons/Medal/medal_{rank}") : null;
        // A loaded medal is drawn in white to keep its own colours. Without one the dot is tinted:
        // place 2 takes MedalColors[1], key 4 takes grape.
        UiKit.Image(medal, sprite ?? UiSkin.Dot, sprite is null ? (rank <= 3 ? MedalColors[rank - 1] : UiSkin.Grape) : Color.White, ImageType.Simple);
        medal.GameObject.SetActive(false);
        return medal.GameObject;
    }

    public static PreviewRewardItem Reward(RectTransform parent, string name, RewardData reward, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var root = UiKit.Rect(name, parent, anchor, size, position);
        var item = root.GameObject.AddComponent<PreviewRewardItem>();
        item.iconImage = UiKit.Image(root, null, Color.White, ImageType.Simple);
        item.amountText = UiKit.Label(root, "Amount", "", size.Y * 0.4f, UiSkin.Ink);
        // Under the icon, as wide as two of it.
        item.amountText.RectTransform.OffsetMin = new Vector2(-size.X * 0.5f, -size.Y * 0.5f);
        // For a 64-unit icon the label runs from 32 below the icon's bottom edge up to that edge,
        // and is 128 wide.
        item.amountText.RectTransform.OffsetMax = new Vector2(size.X * 0.5f, -size.Y);
        item.rewardType = reward.rewardType;
        item.amount = reward.amount;
        // Takes no arguments, so the icon, label, type and amount must all be assigned before it.
        item.Init();
        root.GameObject.SetActive(false);
        return item;
    }

    /// <summary>The medal with the place's number over it, for the preview and the headers.</summary>
    public static TournamentRankingMedal RankMedal(RectTransform parent, string name, Vector2 anchor, float size, Vector2 position)
    {
        var root = UiKit.Rect(name, parent, anchor, new Vector2(size, size), position);
        var medal = root.GameObject.AddComponent<TournamentRankingMedal>();
        for (int rank = 1; rank <= 4; rank++) medal.rankingDictionary[rank] = Medal(root, rank);
        medal.rankingText = UiKit.Label(root, "Number", "", size * 0.36f, Color.White);
        medal.rankingText.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        return medal;
    }

    /// <summary>The podium: second, first and third, each with picture, name and score.</summary>
    public static TopRankingController Podium(RectTransform parent, Vector2 position)
    {
        var root = UiKit.Rect("Podium", parent, new Vector2(0.5f, 1f), new Vector2(860f, 360f), position);
        var podium = root.GameObject.AddComponent<TopRankingController>();
        // Listed left to right. Places are 260 wide and 280 apart, leaving gaps of 20 inside the
        // 860-wide podium.
        foreach (var (rank, x, lift) in new[] { (2, -280f, 0f), (1, 0f, 40f), (3, 280f, -20f) })
        {
            var place = UiKit.Rect("Place" + rank, root, new Vector2(0.5f, 0.5f), new Vector2(260f, 360f), new Vector2(x, lift));
            var info = place.GameObject.AddComponent<TournamentPlayerInformation>();
            info.rank = rank;
            // Both sizes leave 10 units above the picture: 95 − 85 for the winner, 80 − 70 for the
            // others.
            info.avatarController = Avatar(place, "Picture", new Vector2(0.5f, 1f), rank == 1 ? 170f : 140f, new Vector2(0f, rank == 1 ? -95f : -80f));
            var medal = UiKit.Rect("Medal", place, new Vector2(0.5f, 0.5f), new Vector2(70f, 70f), new Vector2(0f, -20f));
            Medal(medal, rank).SetActive(true);
            info.playerNameText = UiKit.Label(place, "Name", "", 32f, UiSkin.Ink);
            // With the minimum below, the name is centred 95 units above the place's bottom edge;
            // the score's box centres it at 35.
            info.playerNameText.RectTransform.OffsetMax = new Vector2(0f, -230f);
            info.playerNameText.RectTransform.OffsetMin = new Vector2(0f, 60f);
            info.playerScoreText = UiKit.Label(place, "Score", "", 34f, UiSkin.Grape);
            info.playerScoreText.RectTransform.OffsetMax = new Vector2(0f, -290f);
            // Added in screen order, so players[0] is second place. Find a player by rank, not by
            // index.
            podium.players.Add(info);
        }
        return podium;
    }

    /// <summary>The overlay over <paramref name="parent"/> while the trusted time is fetched: a spinner's words, a no-network notice, a reload button.</summary>
    public static InternetCheckingController Overlay(RectTransform parent)
    {
        var root = UiKit.Stretched("InternetChecking", parent);
        UiKit.Image(root, UiSkin.Well, new Color(1f, 1f, 1f, 0.94f));
        var overlay = root.GameObject.AddComponent<InternetCheckingController>();
        var loading = UiKit.Label(root, "Loading", "Loading the standings...", 44f, UiSkin.SoftInk);
        // Lifts the words 60 units above centre, while the offline notice sits 20 below it and the
        // button 150 below, so the three stay apart even when shown together.
        loading.RectTransform.OffsetMin = new Vector2(0f, 120f);
        overlay.loadingObject = loading.GameObject;
        var offline = UiKit.Label(root, "NoInternet", "No internet connection", 44f, UiSkin.Coral);
        offline.RectTransform.OffsetMax = new Vector2(0f, -40f);
        overlay.noInternetObject = offline.GameObject;
        overlay.reloadButton = UiKit.Button(root, "ReloadButton", "Reload", UiSkin.Sky, new Vector2(0.5f, 0.5f), new Vector2(360f, 130f), new Vector2(0f, -150f));
        // Only the root is switched off; its children stay active in themselves and appear with it
        // unless they are switched separately.
        root.GameObject.SetActive(false);
        return overlay;
    }
}
