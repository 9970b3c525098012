/*
 * Registers a builder for each tournament popup under its type's name, then builds them in code
 * when asked. Each builder makes a card, fills it with labels, buttons and views, and stores in
 * the popup's fields what the popup must change later. Standings and Header are shared and take
 * the game mode, which they copy into every component they create that has to pick a tournament.
 * Pieces that depend on the season's state are built together and handed over in lists or switched
 * off, so the choice between them is made at run time.
 */
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The tournament's popups: the standings, the result, the introduction, the tutorial and the end of a tournament game.</summary>
internal static class TournamentPopupTemplates
{
    public static void Register()
    {
        Register<TournamentLosePopup>(BuildLose);
        Register<TournamentPopup>(BuildStandings);
        Register<TournamentResultPopup>(BuildResult);
        Register<PresenterTournamentPopup>(BuildPresenter);
        Register<TournamentTutorialPopup>(BuildTutorial);
        Register<HuntingEventPopup>(BuildHuntingEvent);
    }

    /// <summary>
    /// The type's name gives both the key and the address, so renaming a popup class changes where
    /// its template is found.
    /// </summary>
    private static void Register<T>(Func<Transform?, GameObject> build) => Templates.Register(typeof(T).Name, PopupUI.TemplateAddress(typeof(T).Name), build);

    private static GameObject BuildLose(Transform? parent)
    {
        var popup = EndGamePopupTemplates.Lose<TournamentLosePopup>(parent, "SEASON BEST", out var panel, out var badges);
        for (int rank = 1; rank <= 4; rank++)
        {
            // Medals are stored under the rank itself, 1 to 4, and nothing is put under 0 here.
            // The fourth stands for the places below the podium, as in BuildResult.
            var badge = TournamentViews.Medal(badges, rank);
            popup.tournamentRankList[rank] = badge;
        }
        var place = UiKit.Rect("Place", badges, new Vector2(0.5f, 0f), new Vector2(300f, 80f), new Vector2(0f, -30f));
        UiKit.Label(place, "Caption", "YOUR PLACE", 30f, UiSkin.SoftInk).RectTransform.OffsetMax = new Vector2(0f, 0f);
        // Left empty for the popup to fill with the player's place.
        popup.tournamentRankText = UiKit.Label(badges, "Rank", "", 96f, Color.White);
        popup.tournamentRankText.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        return popup.GameObject;
    }

    /// <summary>The standings: season and time left, the podium, the list of fifty with the player in it, and the way to play.</summary>
    private static GameObject BuildStandings(Transform? parent)
    {
        var popup = PopupTemplates.Card<TournamentPopup>(parent, new Vector2(980f, 1700f), out var panel, out var title);
        title.Content = "Tournament";
        popup.tournamentRankingController = Standings(panel, GameModeEnum.Normal);

        popup.playTournamentButton = UiKit.Button(panel, "PlayButton", "Play", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(420f, 140f), new Vector2(0f, 120f));
        // An ended season offers its result where the play button was.
        var result = UiKit.Button<ShowTournamentResultButton>(panel, "ResultButton", "See result", UiSkin.Sun, new Vector2(0.5f, 0f), new Vector2(420f, 140f), new Vector2(0f, 120f));
        // The play and result buttons have the same anchor, size and offset, so just one may be
        // visible at a time. The controller gets them in separate lists, one for a running season
        // and one for an ended season.
        var decorations = panel.GameObject.AddComponent<TournamentUIController>();
        decorations.playTournamentObj.Add(popup.playTournamentButton.GameObject);
        decorations.endTournamentObj.Add(result.GameObject);
        UiKit.Button<TournamentTutorialButton>(panel, "TutorialButton", "?", UiSkin.Sky, new Vector2(0f, 1f), new Vector2(96f, 96f), new Vector2(84f, -84f));
        return popup.GameObject;
    }

    /// <summary>The hunting mode's standings, the same views on the "Hunting" tournament, with a button back to the hunt.</summary>
    private static GameObject BuildHuntingEvent(Transform? parent)
    {
        var popup = PopupTemplates.Card<HuntingEventPopup>(parent, new Vector2(980f, 1700f), out var panel, out var title);
        title.Content = "Hunting event";
        // The mode is what ties these shared views to the hunting tournament. This card has no
        // result button and no TournamentUIController, so its play button is not swapped when a
        // season ends.
        popup.tournamentRankingController = Standings(panel, GameModeEnum.Hunting);
        popup.playTournamentButton = UiKit.Button(panel, "PlayButton", "Hunt", UiSkin.Coral, new Vector2(0.5f, 0f), new Vector2(420f, 140f), new Vector2(0f, 120f));
        return popup.GameObject;
    }

    /// <summary>Season and time left, the podium and the scrolling list of the tournament of <paramref name="mode"/>, over <paramref name="panel"/>.</summary>
    private static TournamentRankingController Standings(RectTransform panel, GameModeEnum mode)
    {
        Header(panel, new Vector2(0f, -190f), mode);
        var ranking = panel.GameObject.AddComponent<TournamentRankingController>();
        ranking.tournamentEventType = mode;
        ranking.topRankingController = TournamentViews.Podium(panel, new Vector2(0f, -420f));
        // Each podium place has its own mode field, so setting it on the ranking controller alone
        // would leave the places on their default tournament. The podium must exist before this
        // loop.
        foreach (var place in ranking.topRankingController.players) place.tournamentEventType = mode;

        var viewport = UiKit.Stretched("Viewport", panel);
        // These insets keep the list clear of the header and podium above and the button below: on
        // a panel 1700 high they leave 1700 - 240 - 620 = 840.
        viewport.OffsetMin = new Vector2(50f, 240f);
        viewport.OffsetMax = new Vector2(-50f, -620f);
        var content = UiKit.VerticalScroll(viewport, 10f);

        ranking.container = content;
        ranking.tournamentRankingItem = TournamentViews.RowTemplate;
        // The player's own row is a live object already inside the list's content, while the line
        // above only gives the template for the other rows.
        ranking.playerTournamentRankingItem = TournamentViews.Row<PlayerTournamentRankingItem>(content);
        ranking.playerTournamentRankingItem.eventType = mode;
        // Laid over the viewport only, so the header, the podium and the play button stay
        // uncovered.
        ranking.internetCheckingController = TournamentViews.Overlay(viewport);
        return ranking;
    }

    /// <summary>"Season 45" and the time left of the tournament of <paramref name="mode"/>, side by side.</summary>
    private static void Header(RectTransform panel, Vector2 position, GameModeEnum mode = GameModeEnum.Normal)
    {
        var header = UiKit.Rect("Season", panel, new Vector2(0.5f, 1f), new Vector2(860f, 80f), position);
        var season = UiKit.Label(header, "SeasonText", "", 40f, UiSkin.Grape, TextAnchor.MiddleLeft).GameObject.AddComponent<TournamentSeasonText>();
        // The component was added to the label's own object, so this finds the label just made.
        // The time text below works the same way.
        season.seasonText = season.GetComponent<Text>();
        season.tournamentEventType = mode;
        var time = UiKit.Label(header, "TimeText", "", 40f, UiSkin.SoftInk, TextAnchor.MiddleRight).GameObject.AddComponent<TournamentTimeText>();
        time.timeText = time.GetComponent<Text>();
        time.tournamentEvent = mode;
    }

    /// <summary>One panel per bucket of places, each with its reward; confetti for the podium's places.</summary>
    private static GameObject BuildResult(Transform? parent)
    {
        var popup = PopupTemplates.Card<TournamentResultPopup>(parent, new Vector2(900f, 1200f), out var panel, out var title);
        title.Content = "Season over";
        // The position in this array is the bucket number, shared with
        // TournamentViews.BucketRewards and popup.topRanking. A new bucket needs an entry in the
        // rewards and a place in topRanking too, or the loop fails on its index.
        string[] headings = ["Champion!", "Second place!", "Third place!", "Top twenty!", "Well played!"];
        for (int bucket = 0; bucket < headings.Length; bucket++)
        {
            var page = UiKit.Stretched("Bucket" + bucket, panel);
            // A podium place earns a gleaming card behind its medal.
            if (bucket < 3)
            {
                var card = UiKit.Rect("Card", page, new Vector2(0.5f, 0.5f), new Vector2(380f, 350f), new Vector2(0f, 170f));
                UiKit.Image(card, UiSkin.Bar, UiSkin.Sun).RaycastTarget = false;
                card.GameObject.AddComponent<CardEffect>();
            }
            var medal = UiKit.Rect("Medal", page, new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, 150f));
            // Buckets 0 to 2 get medals 1 to 3; buckets 3 and 4 both get medal 4, since
            // Math.Min(5, 4) is 4.
            TournamentViews.Medal(medal, Math.Min(bucket + 1, 4)).SetActive(true);
            var heading = UiKit.Label(page, "Heading", headings[bucket], 64f, UiSkin.Ink);
            // The two offsets cut the heading to a band: on a page 1200 high, 1200 - 560 - 480
            // leaves 160.
            heading.RectTransform.OffsetMax = new Vector2(0f, -560f);
            heading.RectTransform.OffsetMin = new Vector2(0f, 480f);
            var rank = UiKit.Rect("Rank", medal, new Vector2(0.5f, 0.5f), new Vector2(300f, 300f));
            rank.GameObject.AddComponent<PlayerTournamentRankText>().rankText = UiKit.Label(rank, "Value", "", 110f, Color.White);
            var reward = TournamentViews.Reward(page, "Reward", TournamentViews.BucketRewards[bucket], new Vector2(0.5f, 0f), new Vector2(150f, 150f), new Vector2(0f, 390f));
            reward.GameObject.SetActive(true);
            popup.topRanking[bucket] = page.GameObject;
            // Every page ends switched off, because they all cover the same panel; the popup has
            // to turn on the one for the player's bucket through topRanking.
            page.GameObject.SetActive(false);
        }
        var collect = UiKit.Button(panel, "CollectButton", "Collect", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(420f, 140f), new Vector2(0f, 120f));
        // Collect goes through the popup's close handler and has no handler of its own, so
        // collecting and closing follow one path.
        collect.SetUpEvent(popup.OnClickCloseButton);
        // Both emitters hang from the popup and not from a bucket's page, so switching pages
        // doesn't switch them.
        popup.topEffect.Add(Confetti(popup.Transform, "TopConfetti", UiSkin.Sun, 1100f));
        popup.normalEffect.Add(Confetti(popup.Transform, "Sparkles", UiSkin.Sky, 600f));
        return popup.GameObject;
    }

    /// <summary>
    /// Makes a burst emitter that starts switched off, so it stays still until the popup activates
    /// it from topEffect or normalEffect.
    /// </summary>
    private static UiParticleEmitter Confetti(Transform parent, string name, Color color, float speed)
    {
        var emitter = UiKit.Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(0f, 380f)).GameObject.AddComponent<UiParticleEmitter>();
        emitter.Sprite = UiSkin.Dot;
        emitter.StartSize = 24f;
        // Speeds spread from 40% to 100% of the given one: 1100 gives 440 to 1100, and 600 gives
        // 240 to 600.
        emitter.MinSpeed = speed * 0.4f;
        emitter.MaxSpeed = speed;
        emitter.Gravity = 1400f;
        emitter.Lifetime = 1.6f;
        emitter.Color = color;
        emitter.GameObject.SetActive(false);
        return emitter;
    }

    private static GameObject BuildPresenter(Transform? parent)
    {
        var popup = PopupTemplates.Card<PresenterTournamentPopup>(parent, new Vector2(900f, 1180f), out var panel, out var title);
        title.Content = "Tournament";
        // Without a mode the header follows the Normal tournament.
        Header(panel, new Vector2(0f, -190f));
        var body = UiKit.Label(panel, "Body", "Three days, seventy rivals.\nYour best single game is your score.\nFinish high for a big prize!", 46f, UiSkin.SoftInk);
        body.LineSpacing = 1.3f;
        body.RectTransform.OffsetMax = new Vector2(0f, -300f);
        body.RectTransform.OffsetMin = new Vector2(0f, 520f);
        var rewards = UiKit.Rect("Rewards", panel, new Vector2(0.5f, 0f), new Vector2(700f, 180f), new Vector2(0f, 380f));
        // Shows the prizes of the first three buckets only, at x = -220, 0 and 220. With a width
        // of 130 they span 570 of the 700 available.
        for (int bucket = 0; bucket < 3; bucket++)
            TournamentViews.Reward(rewards, "Reward" + bucket, TournamentViews.BucketRewards[bucket], new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), new Vector2((bucket - 1) * 220f, 20f)).GameObject.SetActive(true);

        var ui = panel.GameObject.AddComponent<TournamentUIController>();
        popup.playButton = UiKit.Button(panel, "PlayButton", "Play", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(420f, 140f), new Vector2(0f, 140f));
        var ended = UiKit.Label(panel, "Ended", "This season is over: see your result!", 40f, UiSkin.Coral);
        ended.RectTransform.OffsetMin = new Vector2(0f, 260f);
        ended.RectTransform.OffsetMax = new Vector2(0f, -860f);
        // The play button and the "season is over" note go in opposite lists, so the controller
        // can show the one that suits the season. The popup also keeps the controller, to refresh
        // that choice itself.
        ui.playTournamentObj.Add(popup.playButton.GameObject);
        ui.endTournamentObj.Add(ended.GameObject);
        popup.tournamentUIController = ui;
        // Over the words only: the player may close the popup or play while the time is fetched.
        popup.internetCheckingController = TournamentViews.Overlay(UiKit.Rect("Status", panel, new Vector2(0.5f, 0.5f), new Vector2(780f, 400f), new Vector2(0f, 60f)));
        return popup.GameObject;
    }

    private static GameObject BuildTutorial(Transform? parent)
    {
        var popup = PopupTemplates.Card<TournamentTutorialPopup>(parent, new Vector2(880f, 980f), out var panel, out var title);
        title.Content = "How it works";
        var body = UiKit.Label(panel, "Body",
            "1. Play the tournament board: each game counts.\n2. Only your best game of the season stays.\n3. Seasons last three days; the standings move as rivals play.\n4. When the season ends, collect the prize of your place.",
            42f, UiSkin.SoftInk, TextAnchor.MiddleLeft);
        body.LineSpacing = 1.3f;
        // Equal margins above and below leave the four rules 980 - 2 × 200 = 580 of height on this
        // card.
        body.RectTransform.OffsetMin = new Vector2(70f, 200f);
        body.RectTransform.OffsetMax = new Vector2(-70f, -200f);
        popup.touchToCloseText = UiKit.Label(panel, "TouchToClose", "Touch to close", 36f, UiSkin.Grape);
        popup.touchToCloseText.RectTransform.OffsetMax = new Vector2(0f, -860f);
        popup.touchToCloseText.RectTransform.OffsetMin = new Vector2(0f, 60f);
        // The label itself becomes the button, so this handler answers taps on the text's own
        // band, 980 - 860 - 60 = 60 high, and not on the rest of the card.
        var tap = popup.touchToCloseText.GameObject.AddComponent<UIButton>();
        tap.SetUpEvent(popup.OnClickCloseButton);
        return popup.GameObject;
    }
}
