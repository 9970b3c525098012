/*
 * Drives the tournament's screens against a simulated world: standings, medals, countdown, season
 * result, home preview and the hunting event. Standings builds a season with known scores and
 * hands back its TournamentWorld, which owns the host, the clock and the time sites. A test then
 * opens a popup or scene, steps the host until the expected object is active, and reads texts and
 * active flags from it. Popups and save data are reached through shared instances such as
 * PopupManager.Instance, so the world has to be created before anything else and disposed at the
 * end of the test.
 */
using System.Numerics;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Tournament;

public sealed class TournamentScreenTests
{
    /// <summary>
    /// Falls on the second day of the three-day season that Standings creates, so the season is
    /// running unless a test ends it or moves the clock.
    /// </summary>
    private static readonly DateTime Now = new(2025, 12, 19, 15, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A season whose bots score 10000, 9990, ... and whose player sits at <paramref name="rank"/> (absent when
    /// null), with the trusted time known unless <paramref name="offline"/>.
    /// </summary>
    private static TournamentWorld Standings(int? rank, bool offline = false, int bots = 70)
    {
        var world = new TournamentWorld(Now, offline: offline);
        // Without this call the world has no trusted time, which is the state the offline tests
        // need.
        if (!offline) world.Trust();
        var record = world.Record;
        var start = new DateTime(2025, 12, 18, 0, 0, 0, DateTimeKind.Utc);
        // The last two arguments matter to other tests: the preview expects the store icon of
        // theme 6 while this season runs, and the season that follows it is expected to have theme
        // 5.
        record.CreateTournament("Normal", start.Ticks, start.AddDays(3).Ticks, 45, 6, 5);
        var list = Enumerable.Range(0, bots).Select(i => new BotInformation { id = "bot_" + i, name = "Bot" + i, type = BotTypeEnum.MidTier }).ToList();
        world.Bots.AddBot("Normal", list);
        for (int i = 0; i < bots; i++) record.AddBotToTournament("Normal", "bot_" + i, 10000 - 10 * i);
        // The player scores 5 points more than the bot that would otherwise hold the place. For
        // rank 25 that is 10005 - 240 = 9765, between Bot23 with 9770 and Bot24 with 9760. A rank
        // beyond the number of bots gives 0 points and so the last place.
        if (rank is { } r) record.AddBotToTournament("Normal", LocalPlayer.Id, r > bots ? 0 : 10005 - 10 * (r - 1));
        // The player was added after the bots, so the places hold only once the list is ordered by
        // score.
        record.SortTournament("Normal");
        // Drops the calls the manager has scheduled with Invoke, so none of them runs while a test
        // steps the host and compares exact scores and places.
        world.Manager.CancelInvoke();
        return world;
    }

    /// <summary>
    /// Rows are not there as soon as the popup is; they are waited for, up to 3 s. The world must
    /// be able to reach its time sites, because offline the list stays empty.
    /// </summary>
    private static TournamentRankingController OpenStandings(TournamentWorld world)
    {
        var popup = PopupManager.Instance!.ShowPopup<TournamentPopup>()!;
        var list = popup.tournamentRankingController!;
        Assert.True(world.Host.StepUntil(() => list.tournamentRankingControllers.Count > 0, 3f));
        return list;
    }

    /// <summary>
    /// Keeps the order of the container's children, which is the order on screen, so an index in
    /// this list is the position of a row. The player's own row is included.
    /// </summary>
    private static List<TournamentRankingItem> Visible(TournamentRankingController list) =>
        list.container!.Children.Select(c => c.GameObject.GetComponent<TournamentRankingItem>()!).Where(r => r.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Columns are the player's place, the index of the player's row, the first and last place
    /// among the other rows, and the number of visible rows. For place 25 the player sits at index
    /// 24 among places 1 to 50, which makes 50 rows.
    /// </summary>
    [Theory]
    // Place 1 of 71: the player's row first, then places 2 to 50; the fiftieth row (place 51) is hidden.
    [InlineData(1, 0, 2, 50, 50)]
    [InlineData(25, 24, 1, 50, 50)]
    [InlineData(50, 49, 1, 49, 50)]
    // Place 70, or not in the standings: the first fifty, then the player last.
    [InlineData(70, 50, 1, 50, 51)]
    [InlineData(null, 50, 1, 50, 51)]
    public void TheListShowsTheOthersInOrderWithThePlayersRowAtThePlayersPlace(int? rank, int playerRow, int first, int last, int visible)
    {
        using var world = Standings(rank);
        var list = OpenStandings(world);
        var rows = Visible(list);
        var own = list.playerTournamentRankingItem!;
        Assert.Equal(visible, rows.Count);
        Assert.Equal(playerRow, rows.IndexOf(own));
        var others = rows.Where(r => r != own).Select(r => r.Rank).ToList();
        // Takes the player's own place out of the expected range: 1 to 50 without 25 leaves 49
        // others. With a null rank the comparison is true for every number, so nothing is taken
        // out.
        Assert.Equal(Enumerable.Range(first, last - first + 1).Where(r => r != rank), others);
        Assert.Equal(rank is null or > 50 ? "50+" : rank.ToString(), own.rankText!.Content);
        string name = SaveGameController.Instance!.PlayerProfileSaveData.GetSaveData().name!;
        Assert.Equal(name, own.playerNameText!.Content);
        // The podium is filled separately from the rows, so it is checked by itself: Bot0 has the
        // top score of 10000 unless the player holds place 1 with 10005.
        Assert.Equal(rank == 1 ? name : "Bot0", list.topRankingController!.players.Single(p => p.rank == 1).playerNameText!.Content);
    }

    [Fact]
    public void AShortListShowsEveryoneAndTheFirstPlacesWearMedals()
    {
        // Ten bots and the player make 11 entries, fewer than the list can show, so no row is
        // hidden. The player's 9985 points put Bot1 with 9990 in place 2.
        using var world = Standings(3, bots: 10);
        var list = OpenStandings(world);
        var rows = Visible(list);
        Assert.Equal(11, rows.Count);
        var second = rows.Single(r => r.Rank == 2);
        // The icons are indexed by place, so place 2 lights entry 2 and leaves entry 1 dark. A row
        // with a medal hides its number; place 10 has no medal and shows it.
        Assert.True(second.rankingIconList[2].ActiveSelf);
        Assert.False(second.rankingIconList[1].ActiveSelf);
        Assert.False(second.rankText!.GameObject.ActiveSelf);
        var tenth = rows.Single(r => r.Rank == 10);
        Assert.True(tenth.rankText!.GameObject.ActiveSelf);
        Assert.Equal("10", tenth.rankText.Content);
        Assert.Equal("Bot1", second.playerNameText!.Content);
        Assert.Equal("9990", second.scoreText!.Content);
    }

    /// <summary>
    /// Place 2 lights the medal stored under key 2, while 12 and 51 share the one under key 4. The
    /// text still tells them apart, up to the limit of 50, after which it reads "50+".
    /// </summary>
    [Theory]
    [InlineData(2, 2, "2")]
    [InlineData(12, 4, "12")]
    [InlineData(51, 4, "50+")]
    public void AMedalShowsItsPlacesOwnOrTheCommonOne(int rank, int shown, string text)
    {
        using var world = Standings(rank);
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var medal = TournamentViews.RankMedal(canvas.RectTransform!, "Medal", Vector2.Zero, 80f, Vector2.Zero);
        medal.UpdateMedal(rank);
        // Comparing the whole set of active keys also proves that the other medals were switched
        // off.
        Assert.Equal([shown], medal.rankingDictionary.Where(m => m.Value.ActiveSelf).Select(m => m.Key));
        Assert.Equal(text, medal.rankingText!.Content);
    }

    [Fact]
    public void TheCountdownShowsDaysAndClockTimeByTheMachinesClockThenEnded()
    {
        using var world = Standings(5);
        // The same moment as the end that Standings computes from its start plus three days; the
        // two must be changed together.
        var end = new DateTime(2025, 12, 21, 0, 0, 0, DateTimeKind.Utc);
        // Exactly 1 day, 2 hours, 3 minutes and 4 seconds remain, which gives the text "1d
        // 02:03:04".
        world.Clock.Set(end - new TimeSpan(1, 2, 3, 4));
        var label = GameObject.CreateUI("Time").AddComponent<Text>();
        var countdown = label.GameObject.AddComponent<TournamentTimeText>();
        // Set before the first frame, so the component has its label by the time it starts
        // running.
        countdown.timeText = label;
        world.Host.Frame();
        Assert.Equal("1d 02:03:04", label.Content);
        world.Clock.Set(end);
        // The label follows the moved clock within this step of just over a second. At the end
        // itself it still reads zero; one second later it reads "Ended".
        world.Host.Step(1.05f);
        Assert.Equal("0d 00:00:00", label.Content);
        world.Clock.Set(end.AddSeconds(1));
        world.Host.Step(1.05f);
        Assert.Equal("Ended", label.Content);
    }

    /// <summary>
    /// The cases sit on the edges of the buckets. Place 1 gives panel 0 and place 3 panel 2, places
    /// 4 and 20 share panel 3, and place 21 or no place at all gives panel 4. The podium effects
    /// stop after place 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(4, 3, false)]
    [InlineData(20, 3, false)]
    [InlineData(21, 4, false)]
    [InlineData(null, 4, false)]
    public void TheResultShowsThePanelOfThePlayersBucketAndTheTopEffectsForThePodium(int? rank, int panel, bool top)
    {
        using var world = Standings(rank);
        // The season is ended by hand before the popup opens, so the result has final standings to
        // read without the clock being moved.
        world.Record.SetEndTournament("Normal");
        var result = PopupManager.Instance!.ShowPopup<TournamentResultPopup>()!;
        world.Host.Step(0.6f);
        Assert.Equal([panel], result.topRanking.Where(p => p.Value.ActiveSelf).Select(p => p.Key));
        Assert.Equal(top, result.topEffect[0].GameObject.ActiveSelf);
        Assert.Equal(!top, result.normalEffect[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void TheStandingsOfAnEndedSeasonOfferItsResultInPlaceOfPlay()
    {
        using var world = Standings(8);
        world.Record.SetEndTournament("Normal");
        var popup = PopupManager.Instance!.ShowPopup<TournamentPopup>()!;
        world.Host.Step(0.5f);
        Assert.False(popup.playTournamentButton!.GameObject.ActiveSelf);
        var button = popup.GetComponentInChildren<ShowTournamentResultButton>()!;
        // The click is raised while the standings are still open, and they are then hidden. The
        // result is waited for only after that.
        button.ClickEvent.Invoke();
        popup.HidePopup();
        Assert.True(world.Host.StepUntil(() => EngineObject.FindObjectOfType<TournamentResultPopup>() is { GameObject.ActiveInHierarchy: true }, 3f));
        // Place 8 lies between 4 and 20, hence bucket 3.
        Assert.Equal(3, EngineObject.FindObjectOfType<TournamentResultPopup>()!.ShownBucket);
    }

    [Fact]
    public void ClosingTheResultGrantsItsRewardAndStartsTheNextSeason()
    {
        using var world = Standings(2);
        world.Open(TournamentScene.Name);
        // Cancelled again after the scene has opened, so that calls scheduled while it loaded
        // cannot touch the season before it is ended on the next line.
        world.Manager.CancelInvoke();
        world.Record.SetEndTournament("Normal");
        var coins = SaveGameController.Instance!.CurrencySaveData;
        // Read before the result closes, because closing it is what pays out. Place 2 is worth
        // 2000 coins here.
        int before = coins.GetCurrency(CurrencyTypeEnum.Coin);
        var result = CloseTheResultWhenItShows(world);
        Assert.Equal(before + 2000, coins.GetCurrency(CurrencyTypeEnum.Coin));
        // Fetched again by name after the close: the record now holds a running season with a full
        // set of 70 bots and the next theme.
        var next = world.Record.GetTournament("Normal")!;
        Assert.False(next.isEnded);
        Assert.Equal(70, world.Bots.GetBots("Normal")!.Count);
        Assert.Equal(5, next.currentTheme);
    }

    /// <summary>
    /// Closing the result does two things, and only one of them needs the trusted time. The reward
    /// is paid at once, 3000 coins for place 1, while the next season cannot start, so the ended
    /// one stays and its result can be shown again.
    /// </summary>
    [Fact]
    public void ClosingTheResultWithoutATrustedTimeGrantsOnceAndKeepsTheEndedSeasonForAnotherLook()
    {
        using var world = Standings(1, offline: true);
        world.Record.SetEndTournament("Normal");
        world.Open(TournamentScene.Name);
        var coins = SaveGameController.Instance!.CurrencySaveData;
        int before = coins.GetCurrency(CurrencyTypeEnum.Coin);
        var result = CloseTheResultWhenItShows(world);
        int granted = coins.GetCurrency(CurrencyTypeEnum.Coin);
        Assert.Equal(before + 3000, granted);
        Assert.True(world.Normal.isEnded);

        // The second showing must not pay again. It still displays bucket 0, but after closing it
        // and waiting as long as the first time, the coins are unchanged.
        PopupManager.Instance!.ShowPopup<TournamentResultPopup>();
        world.Host.Step(1f);
        Assert.Equal(0, result.ShownBucket);
        result.OnClickCloseButton();
        world.Host.Step(3f);
        Assert.Equal(granted, coins.GetCurrency(CurrencyTypeEnum.Coin));
        // A newly created save object sees the claim, so it was stored and does not live only in
        // the objects this test has been using.
        Assert.True(new TournamentSaveData().IsRewardClaimed("Normal"));
    }

    [Fact]
    public void OfflineTheScreensShowTheOverlayWithItsReloadButtonAndStartOverWithTheSameCallbacks()
    {
        using var world = Standings(5, offline: true);
        // The network status is set apart from the time sites: one says whether there is a
        // connection, the other whether a request succeeds. Both are switched here and both are
        // switched back below.
        world.Host.Services.Set<INetworkStatus>(new FixedNetwork(NetworkReachability.NotReachable));
        world.Open(TournamentScene.Name);
        var popup = PopupManager.Instance!.ShowPopup<TournamentPopup>()!;
        var overlay = popup.tournamentRankingController!.internetCheckingController!;
        int frames = world.Host.Frames;
        world.Host.Step(1f);
        // One second of stepping has to yield at least 60 frames, so the repeated failing checks
        // do not hold up the frame loop.
        Assert.True(world.Host.Frames - frames >= 60);
        Assert.True(overlay.GameObject.ActiveInHierarchy);
        Assert.True(overlay.noInternetObject!.ActiveSelf);
        Assert.True(overlay.loadingObject!.ActiveSelf);
        Assert.True(overlay.reloadButton!.GameObject.ActiveSelf);
        Assert.Empty(popup.tournamentRankingController.tournamentRankingControllers);
        // The player's place comes from the saved season, so it is shown even while the list of
        // the others is empty.
        Assert.Equal("5", popup.tournamentRankingController.playerTournamentRankingItem!.rankText!.Content);

        // Back online: the reload fetches and the rows fill.
        world.Sites.Offline = false;
        world.Host.Services.Set<INetworkStatus>(new FixedNetwork(NetworkReachability.ReachableViaLocalAreaNetwork));
        // Counted before the reload, so that the rise proves a new request went out and the rows
        // were not filled from an earlier answer.
        int probes = world.Sites.Probes;
        overlay.reloadButton.ClickEvent.Invoke();
        Assert.True(world.Host.StepUntil(() => !overlay.GameObject.ActiveInHierarchy, 2f));
        Assert.True(world.Sites.Probes > probes);
        // The list holds the others without the player's row, which is why 1 is added: 49 others
        // and the player at place 5 make 50.
        Assert.Equal(50, popup.tournamentRankingController.tournamentRankingControllers.Count(r => r.GameObject.ActiveSelf) + 1);
        // Failed time checks may log this one line. Any different error fails the test, and an
        // empty log passes.
        Assert.All(world.Host.Errors, e => Assert.Equal(RealTimeController.ErrorLine, e));
    }

    /// <summary>
    /// With no season created, the screens have to cope with missing data: texts are empty, the
    /// player reads "50+" with 0 points, and the play button is offered, not the result button.
    /// </summary>
    [Fact]
    public void BeforeTheFirstSeasonTheStandingsShowNoPodiumNoSeasonAndNoCountdown()
    {
        using var world = new TournamentWorld(Now, offline: true);
        var popup = PopupManager.Instance!.ShowPopup<TournamentPopup>()!;
        world.Host.Step(1.5f);
        Assert.All(popup.tournamentRankingController!.topRankingController!.players, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Equal("", popup.GetComponentInChildren<TournamentSeasonText>()!.seasonText!.Content);
        Assert.Equal("", popup.GetComponentInChildren<TournamentTimeText>()!.timeText!.Content);
        Assert.Equal("50+", popup.tournamentRankingController.playerTournamentRankingItem!.rankText!.Content);
        Assert.Equal("0", popup.tournamentRankingController.playerTournamentRankingItem.scoreText!.Content);
        Assert.True(popup.playTournamentButton!.GameObject.ActiveSelf);
        // The button is inactive, so the search is told to include inactive objects; otherwise it
        // would find nothing to check.
        Assert.False(popup.GetComponentInChildren<ShowTournamentResultButton>(true)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePreviewOpensTheTabFirstThenTheIntroductionWhichLeadsToTheBoardWithTheTutorial()
    {
        using var world = Standings(5);
        GameApp.RegisterScenes();
        var canvas = GameObject.CreateUI("HomeCanvas");
        canvas.AddComponent<Canvas>();
        var tabs = canvas.AddComponent<TabBarController>();
        // Tabs and pages are matched by index, so one of each is added in every round.
        for (int i = 0; i < 3; i++)
        {
            var tab = GameObject.CreateUI("Tab" + i, canvas.Transform);
            tab.AddComponent<Image>();
            tabs.tabs.Add(tab.AddComponent<TabBarButton>());
            tabs.tabContents.Add(GameObject.CreateUI("Page" + i, canvas.Transform));
        }
        var preview = TournamentPreview.Create(canvas.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, tabs);
        world.Host.Step(0.5f);
        Assert.Same(QzMergoGameConfig.Instance!.GetThemeConfig(6).storeIcon, preview.previewImage!.Sprite);

        // The first press only switches to tab 2, with no scene requested. Once isShowTab is false
        // the same press leads on to the introduction.
        preview.OnClickPreviewButton();
        world.Host.Step(0.5f);
        Assert.Equal(2, tabs.CurrentIndex);
        Assert.Null(SceneManager.PendingScene);

        preview.isShowTab = false;
        preview.OnClickPreviewButton();
        PresenterTournamentPopup? intro = null;
        Assert.True(world.Host.StepUntil(() => (intro = EngineObject.FindObjectOfType<PresenterTournamentPopup>()) is { GameObject.ActiveInHierarchy: true }, 2f));
        // The introduction can be closed after 2 s, the tutorial 1.5 s after it shows; the tutorial comes 1.5 s after play.
        world.Host.Step(1.9f);
        Assert.False(intro!.closeButton!.GameObject.ActiveSelf);
        world.Host.Step(0.2f);
        Assert.True(intro.closeButton.GameObject.ActiveSelf);
        intro.OnClickPlay();
        // Pressing play marks the introduction as seen in the save data. This is also the flag
        // that lets the rating prompt follow the login popup.
        Assert.True(SaveGameController.Instance!.GameSaveData.IsShowTournamentPopup());
        world.Host.Step(1.4f);
        Assert.Null(EngineObject.FindObjectOfType<TournamentTutorialPopup>());
        world.Host.Step(0.2f);
        var tutorial = EngineObject.FindObjectOfType<TournamentTutorialPopup>()!;
        Assert.True(tutorial.GameObject.ActiveInHierarchy);
        Assert.False(tutorial.closeButton!.GameObject.ActiveSelf);
        Assert.False(tutorial.touchToCloseText!.GameObject.ActiveSelf);
        world.Host.Step(1.6f);
        Assert.True(tutorial.closeButton.GameObject.ActiveSelf && tutorial.touchToCloseText.GameObject.ActiveSelf);
        // The board becomes the active scene although nothing has closed the tutorial.
        Assert.True(world.Host.StepUntil(() => SceneManager.ActiveScene.Name == TournamentScene.Name, 3f));
    }

    /// <summary>
    /// Sends down, up and click in the order a pointer produces them, sharing one event object.
    /// This goes through the button's own handlers, unlike ClickEvent.Invoke, which calls the
    /// listeners directly.
    /// </summary>
    private static void Press(UIButton button)
    {
        var press = new PointerEventData();
        button.OnPointerDown(press);
        button.OnPointerUp(press);
        button.OnPointerClick(press);
    }

    [Fact]
    public void TheBoardsRanksButtonOpensTheStandingsAndThePlayersOwnPictureLeadsToTheProfileInTheirPlace()
    {
        using var world = Standings(12);
        world.Open(TournamentScene.Name);
        var ranks = world.Host.Find("StandingsButton")!.GetComponent<RankingButton>()!;
        Press(ranks);
        TournamentPopup? standings = null;
        // The pattern fails both for a popup not yet created and for one that is still inactive,
        // so stepping goes on until it is really on screen.
        Assert.True(world.Host.StepUntil(() => (standings = EngineObject.FindObjectOfType<TournamentPopup>()) is { GameObject.ActiveInHierarchy: true }, 2f));
        Assert.Equal(GameModeEnum.Normal, standings!.tournamentEventType);
        var list = standings.tournamentRankingController!;
        Assert.True(world.Host.StepUntil(() => list.tournamentRankingControllers.Count > 0, 3f));

        var own = (PlayerTournamentRankingItem)list.playerTournamentRankingItem!;
        Assert.Equal("12", own.rankText!.Content);
        // The rows of the others carry no button at all; the way to the profile exists in the
        // player's row alone.
        Assert.Null(list.tournamentRankingControllers[0].GetComponentInChildren<UIButton>());
        Press(own.changeProfileButton!);
        PlayerProfilePopup? profile = null;
        Assert.True(world.Host.StepUntil(() => (profile = EngineObject.FindObjectOfType<PlayerProfilePopup>()) is { GameObject.ActiveInHierarchy: true }, 3f));
        // The profile takes the place of the standings: they are hidden and the profile is on top
        // of the popup stack.
        Assert.False(standings.GameObject.ActiveInHierarchy);
        Assert.Same(profile, PopupManager.Instance!.TopPopup());
        Assert.Empty(world.Host.Errors);
    }

    /// <summary>
    /// Standings creates just the Normal season, so the Hunting one comes from opening the popup.
    /// The test compares the two records, then follows the first player's id to a bot name to prove
    /// the podium shows the Hunting season.
    /// </summary>
    [Fact]
    public void TheHuntingEventPopupShowsTheHuntingSeasonNotTheBoardsAndItsButtonClosesIt()
    {
        using var world = Standings(3);
        var popup = PopupManager.Instance!.ShowPopup<HuntingEventPopup>()!;
        var list = (TournamentRankingController)popup.tournamentRankingController!;
        Assert.True(world.Host.StepUntil(() => list.tournamentRankingControllers.Count > 0, 3f));
        var hunting = world.Record.GetTournament("Hunting")!;
        Assert.NotSame(world.Normal, hunting);
        Assert.Equal(TournamentRankingController.VisibleRows, Visible(list).Count(r => r.GameObject.ActiveSelf && r != list.playerTournamentRankingItem));
        var bots = world.Bots.GetBots("Hunting")!;
        Assert.Equal(bots[hunting.players![0].id!].name, list.topRankingController!.players.Single(p => p.rank == 1).playerNameText!.Content);
        // Place 3 belongs to the Normal season and must not leak into this list.
        Assert.Equal("50+", list.playerTournamentRankingItem!.rankText!.Content);
        // The header starts a frame after the popup made the season.
        world.Host.Frame();
        Assert.Equal("Season " + hunting.season, popup.GetComponentsInChildren<TournamentSeasonText>().Single().seasonText!.Content);

        world.Host.Step(0.2f);
        Press(popup.playTournamentButton!);
        Assert.True(world.Host.StepUntil(() => !popup.GameObject.ActiveInHierarchy, 2f));
        Assert.Empty(world.Host.Errors);
    }

    [Fact]
    public void TappingThePreviewOfAnEndedSeasonShowsTheResultFirstThenOpensTheBoard()
    {
        using var world = Standings(5);
        GameApp.RegisterScenes();
        // Marks the introduction as seen, so the press is not led to it before the result and the
        // board.
        SaveGameController.Instance!.GameSaveData.SetShowTournamentPopup(true);
        world.Record.SetEndTournament("Normal");
        var canvas = GameObject.CreateUI("HomeCanvas");
        canvas.AddComponent<Canvas>();
        var preview = TournamentPreview.Create(canvas.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero);
        world.Host.Step(0.5f);
        Assert.True(preview.tournamentRankingMedal!.GameObject.ActiveSelf);
        Assert.Equal("5", preview.tournamentRankingMedal.rankingText!.Content);

        preview.OnClickPreviewButton();
        world.Host.Step(0.5f);
        var result = EngineObject.FindObjectOfType<TournamentResultPopup>()!;
        Assert.True(result.GameObject.ActiveInHierarchy);
        // The board must wait: its scene is not requested while the result is open, and closing
        // the result is what starts the change.
        Assert.NotEqual(TournamentScene.Name, SceneManager.PendingScene);
        result.OnClickCloseButton();
        Assert.True(world.Host.StepUntil(() => SceneManager.ActiveScene.Name == TournamentScene.Name, 3f));
    }

    /// <summary>Waits for the result the board shows by itself at a season's end, reads it, closes it and lets the coins land.</summary>
    private static TournamentResultPopup CloseTheResultWhenItShows(TournamentWorld world)
    {
        TournamentResultPopup? result = null;
        // The lambda stores what it finds, so once the wait succeeds the variable holds the active
        // popup and can be used without a null check.
        Assert.True(world.Host.StepUntil(() => (result = EngineObject.FindObjectOfType<TournamentResultPopup>()) is { GameObject.ActiveInHierarchy: true }, 3f));
        world.Host.Step(1f);
        result!.OnClickCloseButton();
        world.Host.Step(3f);
        return result;
    }

    /// <summary>
    /// Gives one fixed answer; a test changes the network by putting a new instance into the host's
    /// services.
    /// </summary>
    private sealed class FixedNetwork(NetworkReachability reachability) : INetworkStatus
    {
        public NetworkReachability Reachability => reachability;
    }
}
