/*
 * Builds the three cards that close a game as trees of objects, in code. Register pairs a popup's
 * type name and address with a builder; the builder asks PopupTemplates.Card for the popup
 * component, its panel and its title, hangs views under the panel, and stores in the popup's
 * fields the ones it will change later. Lose<T> makes the shared result card and hands back an
 * empty badge area, which BuildLose then fills. In both rank loops the loop number picks the
 * sprite and becomes the position in the popup's list, so those lists must stay in rank order.
 */
using System.Numerics;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The templates of the end of a game: the fail popup, the result popup and the new-rank popup.</summary>
internal static class EndGamePopupTemplates
{

    /// <summary>
    /// Key and address both come from nameof, so renaming a popup class changes them together; a
    /// place that spells either one as plain text would not follow. The builders are passed as
    /// delegates and take the parent as their argument.
    /// </summary>
    public static void Register()
    {
        Templates.Register(nameof(MergoFailPopup), PopupUI.TemplateAddress(nameof(MergoFailPopup)), BuildFail);
        Templates.Register(nameof(LosePopup), PopupUI.TemplateAddress(nameof(LosePopup)), BuildLose);
        Templates.Register(nameof(UnlockRankLeaderboardPopup), PopupUI.TemplateAddress(nameof(UnlockRankLeaderboardPopup)), BuildUnlockRank);
    }

    private static GameObject BuildFail(Transform? parent)
    {
        var popup = PopupTemplates.Card<MergoFailPopup>(parent, new Vector2(880f, 1000f), out var panel, out var title);
        title.Content = "Out of room!";
        popup.audioSource = popup.GameObject.AddComponent<AudioSource>();
        // Off, so that the clip does not start by itself when the card appears; the popup holds
        // the source and can play it at its own moment.
        popup.audioSource.PlayOnAwake = false;
        popup.audioSource.Clip = Resources.Load<AudioClip>("Sounds/" + SoundIDEnum.ID_9);

        var score = UiKit.Rect("Score", panel, new Vector2(0.5f, 1f), new Vector2(700f, 170f), new Vector2(0f, -265f));
        UiKit.Image(score, UiSkin.Well, Color.White);
        // Both faces stretch over the same well, so they lie on top of each other. Neither is
        // hidden here: the popup receives both objects and has to leave just one of them active.
        popup.lowScoreObj = ScoreFace(score, "LowScore", "SCORE", UiSkin.SoftInk, UiSkin.Ink, out popup.lowScoreText);
        popup.highScoreObj = ScoreFace(score, "HighScore", "NEW BEST!", UiSkin.Coral, UiSkin.Coral, out popup.highScoreText);

        // With the timer: a ring that empties, the seconds in it, and one revive button.
        var timer = UiKit.Rect("TimerLayout", panel, new Vector2(0.5f, 0.5f), new Vector2(800f, 520f), new Vector2(0f, -95f));
        popup.loseTimerObj = timer.GameObject;
        // With offsets measured to the middle, the ring's top edge is 20 below the top of the
        // layout: 160 less half of 280.
        var ring = UiKit.Rect("Ring", timer, new Vector2(0.5f, 1f), new Vector2(280f, 280f), new Vector2(0f, -160f));
        UiKit.Image(ring, SkinSprites.Load("UI/timer_ring_back"), Color.White, ImageType.Simple);
        var fill = UiKit.Image(UiKit.Stretched("Fill", ring), SkinSprites.Load("UI/timer_ring_fill"), Color.White, ImageType.Filled);
        // Radial360 makes the fill amount sweep round the circle, so the popup empties the ring by
        // lowering one number on fillTime. The back ring behind it stays whole.
        fill.FillMethod = FillMethod.Radial360;
        popup.fillTime = fill;
        popup.timeText = UiKit.Label(ring, "Seconds", "5", 110f, UiSkin.Ink);
        popup.revivalButton = ReviveButton(timer, "RevivalButton", "Revive", new Vector2(0f, 60f));

        // Without the timer: a line of encouragement over the same button.
        var normal = UiKit.Rect("NormalLayout", panel, new Vector2(0.5f, 0.5f), new Vector2(800f, 520f), new Vector2(0f, -70f));
        popup.loseNormalObj = normal.GameObject;
        var hint = UiKit.Label(normal, "Hint", "Watch a short video to clear\nsome room and keep going!", 46f, UiSkin.SoftInk);
        hint.LineSpacing = 1.25f;
        // Lifts the lower edge of the hint by 260, half of the layout's 520. The button below
        // reaches up to 135 (60 plus half of 150), so the two lines of text stay clear of it.
        hint.RectTransform.OffsetMin = new Vector2(0f, 260f);
        popup.revivalNormalButton = ReviveButton(normal, "RevivalNormalButton", "Watch & revive", new Vector2(0f, 60f));

        // Hangs from the panel and not from a layout, so it remains when the popup switches
        // between the timer and the plain layout.
        popup.nothankButton = TextButton(panel, "NoThankButton", "No, thanks", new Vector2(0f, 60f));
        return popup.GameObject;
    }

    /// <summary>
    /// Two labels share one face by pulling in opposite edges. In a well 170 high the caption keeps
    /// the top 74 (170 less 96) and the number the lower 120 (170 less 50). The boxes overlap by
    /// 24, so a larger font on either may make the texts touch.
    /// </summary>
    private static GameObject ScoreFace(RectTransform parent, string name, string caption, Color captionColor, Color valueColor, out Text? value)
    {
        var face = UiKit.Stretched(name, parent);
        var label = UiKit.Label(face, "Caption", caption, 38f, captionColor);
        label.RectTransform.OffsetMin = new Vector2(0f, 96f);
        var number = UiKit.Label(face, "Value", "0", 84f, valueColor);
        number.RectTransform.OffsetMax = new Vector2(0f, -50f);
        value = number;
        return face.GameObject;
    }

    private static UIButton ReviveButton(RectTransform parent, string name, string label, Vector2 bottomOffset)
    {
        var button = UiKit.Button(parent, name, label, UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(560f, 150f), bottomOffset);
        // Fetched before the icon is built: the icon brings an "AD" label, also a Text under this
        // button, and a later search would have two to choose from.
        var text = button.GetComponentInChildren<Text>()!;
        // Starts the label's box 90 in from the left, which moves its middle to the right and
        // makes room for the icon, whose span is 46 to 130 (88 less and plus half of 84).
        text.RectTransform.OffsetMin = new Vector2(90f, 12f);
        var icon = UiKit.Rect("VideoIcon", button.Transform, new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(88f, 8f));
        UiKit.Image(icon, UiSkin.Dot, Color.White, ImageType.Simple);
        UiKit.Label(icon, "Ad", "AD", 34f, UiSkin.Mint).RectTransform.AnchoredPosition = new Vector2(0f, 2f);
        return button;
    }

    /// <summary>
    /// A button that shows nothing but its words. UIButton is added after Button and EffectScale,
    /// so both are already on the object when it arrives; the gallery's tiles keep the same order.
    /// </summary>
    private static UIButton TextButton(RectTransform parent, string name, string label, Vector2 bottomOffset)
    {
        var rt = UiKit.Rect(name, parent, new Vector2(0.5f, 0f), new Vector2(420f, 90f), bottomOffset);
        rt.GameObject.AddComponent<Platform.Button>();
        rt.GameObject.AddComponent<EffectScale>();
        var button = rt.GameObject.AddComponent<UIButton>();
        // Has no sprite and zero alpha, so it is invisible, yet it gives the whole 420 by 90
        // rectangle a surface to press, not just the letters.
        UiKit.Image(rt, null, Color.White.WithAlpha(0f), ImageType.Simple);
        UiKit.Label(rt, "Label", label, 44f, UiSkin.SoftInk);
        return button;
    }

    private static GameObject BuildLose(Transform? parent)
    {
        var popup = Lose<LosePopup>(parent, "THIS WEEK", out _, out var badges);
        for (int rank = 0; rank < LeaderboardPopupTemplates.RankCount; rank++)
        {
            // The badges cover one another in the same area and are all left active. The popup
            // picks by position in rankingList, where entry 0 holds rank_0.
            var badge = UiKit.Stretched($"Rank{rank}", badges);
            UiKit.Image(badge, SkinSprites.Load($"Icons/Rank/rank_{rank}"), Color.White, ImageType.Simple);
            popup.rankingList.Add(badge.GameObject);
        }
        return popup.GameObject;
    }

    /// <summary>The result card: the game's score, a badge area that pops in, the total it counts towards, home and play again.</summary>
    internal static T Lose<T>(Transform? parent, string totalCaption, out RectTransform panel, out RectTransform badges) where T : LosePopup, new()
    {
        // T is the popup class placed on the card, so a subclass of LosePopup gets the same layout
        // and the same filled fields, and its builder can add more through panel and badges.
        var popup = PopupTemplates.Card<T>(parent, new Vector2(880f, 1300f), out panel, out var title);
        title.Content = "Game over";

        var score = UiKit.Rect("Score", panel, new Vector2(0.5f, 1f), new Vector2(700f, 190f), new Vector2(0f, -275f));
        UiKit.Image(score, UiSkin.Well, Color.White);
        UiKit.Label(score, "Caption", "SCORE", 38f, UiSkin.SoftInk).RectTransform.OffsetMin = new Vector2(0f, 110f);
        popup.currentScoreText = UiKit.Label(score, "Value", "0", 96f, UiSkin.Ink);
        popup.currentScoreText.RectTransform.OffsetMax = new Vector2(0f, -50f);

        badges = UiKit.Rect("RankBadges", panel, new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, 10f));
        var animation = badges.GameObject.AddComponent<TweenAnimation>();
        // Scales the container and not a badge, so whatever the caller puts inside pops in with
        // it. It waits 0.25 s, then grows from 0.4 to 1 in 0.5 s, ending 0.75 s after the start;
        // OutBack goes a little past full size before settling.
        animation.Steps.Add(new TweenStep { Kind = TweenStepKind.Scale, Target = badges.GameObject, From = new Vector3(0.4f), To = Vector3.One, Duration = 0.5f, Delay = 0.25f, Ease = Ease.OutBack });
        popup.showAnimationList.Add(animation);

        var weekly = UiKit.Rect("Weekly", panel, new Vector2(0.5f, 0f), new Vector2(700f, 150f), new Vector2(0f, 445f));
        UiKit.Image(weekly, UiSkin.Well, Color.White);
        UiKit.Label(weekly, "Caption", totalCaption, 34f, UiSkin.SoftInk).RectTransform.OffsetMin = new Vector2(0f, 88f);
        var total = UiKit.Label(weekly, "Value", "0", 70f, UiSkin.Grape);
        total.RectTransform.OffsetMax = new Vector2(0f, -40f);
        // The effect sits on the label's own object and is pointed at it by numberText. The target
        // of 0 agrees with the "0" already shown, so the number has nothing to run to until the
        // popup sets a real total.
        popup.totalScoreText = total.GameObject.AddComponent<NumberRunEffect>();
        popup.totalScoreText.numberText = total;
        popup.totalScoreText.duration = 1.2f;
        popup.totalScoreText.targetValue = 0f;

        // The bottom rows are placed by hand. Home and Play again are 330 wide at 185 either side
        // of the middle, which leaves a gap of 40; they reach up to 200, the replay and clip
        // buttons take 230 to 330, and the weekly well starts at 370. A taller button needs the
        // others moved.
        popup.homeButton = UiKit.Button(panel, "HomeButton", "Home", UiSkin.Coral, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(-185f, 130f));
        popup.playAgainButton = UiKit.Button(panel, "PlayAgainButton", "Play again", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(185f, 130f));
        // The end of a game is the other moment the rating prompt is offered, some seconds after the result shows.
        popup.GameObject.AddComponent<TimeToOpenRating>();
        UiKit.Button<WatchReplayButton>(panel, "WatchReplayButton", "Watch the replay", UiSkin.Sky, new Vector2(0.5f, 0f), new Vector2(340f, 100f), new Vector2(-180f, 280f));
        ClipButton.Build(panel, "SaveClipButton", new Vector2(0.5f, 0f), new Vector2(340f, 100f), new Vector2(180f, 280f));
        return popup;
    }

    private static GameObject BuildUnlockRank(Transform? parent)
    {
        var popup = PopupTemplates.Card<UnlockRankLeaderboardPopup>(parent, new Vector2(820f, 1000f), out var panel, out var title);
        title.Content = "New rank!";
        // It waits in the queue for the result popup to close: two cards with two close buttons confuse.
        string[] names = ["Legend", "Master", "Expert", "Rising star", "Rookie"];
        // The number indexes names and RankRewards as well as the sprite, so both need at least
        // RankCount entries, or building the popup throws. Rank 0 is the highest: it gets rank_0,
        // "Legend" and the first reward.
        for (int rank = 0; rank < LeaderboardPopupTemplates.RankCount; rank++)
        {
            var rankPanel = UiKit.Stretched($"Rank{rank}", panel);
            var badge = UiKit.Rect("Badge", rankPanel, new Vector2(0.5f, 0.5f), new Vector2(320f, 320f), new Vector2(0f, 110f));
            UiKit.Image(badge, SkinSprites.Load($"Icons/Rank/rank_{rank}"), Color.White, ImageType.Simple);
            var label = UiKit.Label(rankPanel, "Name", $"You are now a <color=#9b6cf0>{names[rank]}</color> this week", 44f, UiSkin.Ink);
            // The two offsets leave a strip 60 high in the card's 1000: from 380 to 440 above the
            // bottom. The badge begins at 450 and the reward ends at 360, so the text fits between
            // them on one line.
            label.RectTransform.OffsetMax = new Vector2(0f, -560f);
            label.RectTransform.OffsetMin = new Vector2(0f, 380f);
            // The rank's reward between the words and the button, its amount under it.
            var reward = TournamentViews.Reward(rankPanel, "Reward", LeaderboardPopupTemplates.RankRewards[rank], new Vector2(0.5f, 0f), new Vector2(110f, 110f), new Vector2(0f, 305f));
            // Switched on explicitly, so the reward shows whatever state the shared builder leaves
            // it in.
            reward.GameObject.SetActive(true);
            popup.rankList.Add(rankPanel.GameObject);
        }
        var ok = UiKit.Button(panel, "OkButton", "Great!", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(360f, 130f), new Vector2(0f, 110f));
        // Wired here because the popup has no field for this button; it closes through the popup's
        // own handler.
        ok.SetUpEvent(popup.OnClickCloseButton);
        return popup.GameObject;
    }
}
