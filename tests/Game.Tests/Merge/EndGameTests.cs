/*
 * Checks how a merge game ends, from the danger zones at the top of the box to the popups that
 * follow. A test builds a MergeBoard, places characters by hand, moves the host's clock with Step
 * and then reads flags on the zones controller, the manager or the popup on screen. The zone tests
 * hold characters still at heights worked out from GameplayDanger, so timing alone decides the
 * result. The popup tests call EndGame directly and step 1.5 seconds, enough for the fail popup to
 * open. Observer, SaveGameController and MergoGameManager are reached through static instances, so
 * what a test notifies or saves acts on the board it has just built.
 */
using System.Numerics;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Support;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class EndGameTests
{
    private static EndGameBarController Zones(MergeBoard board) => board.Host.FindObject<EndGameBarController>()!;

    /// <summary>A character held still (kinematic) at a point; on the board unless <paramref name="onBoard"/> is false.</summary>
    private static QzMergoObjectController Hold(MergeBoard board, int level, Vector2 at, bool onBoard = true)
    {
        // Place ends with Drop(true), which starts the character off as one formed on the board.
        // Stopping its coroutines straight afterwards, before any step, keeps IsOnBoard false
        // however long the test runs.
        var character = board.Place(level, at);
        if (!onBoard) character.StopAllCoroutines();
        var body = character.GetComponent<Rigidbody2D>()!;
        // A kinematic body is not pulled by gravity or pushed by contacts, so the character stays
        // in its zone until the test moves it.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = Vector2.Zero;
        return character;
    }

    /// <summary>
    /// The midpoint of a zone, so that the body's centre is well clear of both edges. Taking it
    /// from the GameplayDanger limits keeps the tests valid when the limits move.
    /// </summary>
    private static readonly float InEndZone = (GameplayDanger.DangerLine + GameplayDanger.EndTop) / 2f;
    private static readonly float InWarningZone = (GameplayDanger.WarningBottom + GameplayDanger.DangerLine) / 2f;

    [Fact]
    public void ACharacterNotYetOnTheBoardInTheEndZoneStartsNoCountdown()
    {
        using var board = new MergeBoard();
        var falling = Hold(board, 0, new Vector2(0f, InEndZone), onBoard: false);
        // Eight seconds is longer than the six-second countdown, so a countdown begun by mistake
        // would have paused the manager by now.
        board.Host.Step(8f);
        Assert.False(falling.IsOnBoard);
        Assert.False(Zones(board).isCheckEndGame);
        Assert.False(board.Manager.IsPause);
    }

    [Fact]
    public void LeavingTheEndZoneAt5Point9SecondsAndComingBackRestartsTheSixSeconds()
    {
        using var board = new MergeBoard();
        var zones = Zones(board);
        var character = Hold(board, 1, new Vector2(0f, InEndZone));
        Assert.True(board.Host.StepUntil(() => zones.isCheckEndGame, 2f));
        // The wait above ends as soon as the countdown is seen running, so these 5.9 seconds are
        // counted from its start and stop just short of six.
        board.Host.Step(5.9f);
        Assert.False(board.Manager.IsPause);

        var body = character.GetComponent<Rigidbody2D>()!;
        // Setting the position moves the character far below the danger line at once. It is
        // kinematic, so it stays there while the zones notice that it has gone.
        body.Position = new Vector2(0f, -5f);
        board.Host.Step(0.6f);
        Assert.False(zones.isCheckEndGame);
        Assert.False(board.Manager.IsPause);
        body.Position = new Vector2(0f, InEndZone);
        Assert.True(board.Host.StepUntil(() => zones.isCheckEndGame, 1f));
        // A countdown that resumed at 5.9 would end 0.1 seconds after the return. No pause after
        // 5.85 seconds proves it began again at zero, and the further 0.3 takes it to 6.15, past
        // the limit.
        board.Host.Step(5.85f);
        Assert.False(board.Manager.IsPause);
        board.Host.Step(0.3f);
        Assert.True(board.Manager.IsPause);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void OnlyACharacterAtRestInTheWarningZoneWarns(float speed, bool warned)
    {
        using var board = new MergeBoard();
        var zones = Zones(board);
        var character = Hold(board, 1, new Vector2(-2f, InWarningZone));
        // Hold has set the velocity to zero, so the moving case must set it afterwards. At 0.5
        // units a second for four seconds the body drifts two units sideways, from x -2 to 0, and
        // its height does not change, so speed is the sole difference between the cases.
        character.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(speed, 0f);
        Observer.Instance.Notify(ObserverKey.START_GAME);
        board.Host.Step(4f);
        Assert.Equal(warned, zones.warningBar!.ActiveSelf);
        Assert.Equal(warned, zones.heartController!.IsFastBeat);
        Assert.Equal(!warned, zones.heartController.IsNormalBeat);
        Assert.False(zones.isCheckEndGame);
    }

    // The zones are renamed so that no name gives the answer away.
    [Theory]
    [InlineData("end", true)]
    [InlineData("warning", false)]
    [InlineData("another trigger", false)]
    public void OnlyTheEndZoneCountsAsTouchingTheTop(string zone, bool touching)
    {
        using var board = new MergeBoard();
        var zones = Zones(board);
        // The end zone gets a name that speaks of a warning and the warning zone is called "Top",
        // so code that went by names would fail both cases.
        zones.GameObject.Name = "TapWarning";
        zones.warningCollider!.GameObject.Name = "Top";
        var lid = new GameObject("Lid");
        lid.Transform.Position = new Vector3(0f, -3f, 0f);
        var lidCollider = lid.AddComponent<BoxCollider2D>();
        // The lid spans y -4 to -2, and the third case puts its character at -3, inside a trigger
        // that belongs to neither zone.
        lidCollider.Size = new Vector2(3f, 2f);
        lidCollider.IsTrigger = true;
        lid.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;

        float y = zone switch { "end" => InEndZone, "warning" => InWarningZone, _ => -3f };
        var character = board.Place(1, new Vector2(0f, y));
        var body = character.GetComponent<Rigidbody2D>()!;
        // This character comes from Place and not from Hold, so without gravity switched off it
        // could fall out of the zone during the half second.
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        board.Host.Step(0.5f);
        Assert.Equal(touching, character.isTouchingTopBar);
    }

    [Fact]
    public void ABoosterCancelsTheEndCountdownAndHidesTheWarning()
    {
        using var board = new MergeBoard();
        var zones = Zones(board);
        Hold(board, 1, new Vector2(0f, InEndZone));
        Hold(board, 2, new Vector2(2.5f, InWarningZone));
        // Four seconds is long enough for the warning to show and short of the six that would end
        // the game, so both states are on when the booster is used.
        board.Host.Step(4f);
        Assert.True(zones.isCheckEndGame);
        Assert.True(zones.warningBar!.ActiveSelf);
        Observer.Instance.Notify(ObserverKey.USING_BOOSTER, BoosterTypeEnum.Shake);
        // The test moves neither character out of its zone, so it is the booster's notice that
        // clears both states.
        board.Host.Step(0.15f);
        Assert.False(zones.isCheckEndGame);
        Assert.False(zones.warningBar.ActiveSelf);
    }

    [Fact]
    public void RevivalMergesOnePairOfLevelTwoLeavesTheThirdAndShrinksTheLoneFive()
    {
        using var board = new MergeBoard();
        // Three of a level leave one over after a pair has merged. The last assertions expect the
        // third in the list, at x 0, to be the one that stays.
        var twos = new[] { -3.6f, -1.8f, 0f }.Select(x => board.Place(2, new Vector2(x, -7f))).ToList();
        var five = board.Place(5, new Vector2(2.6f, -6f));
        // Read before the revival, because the expected size is three quarters of this one.
        float fiveScale = five.Transform.LocalScale.X;
        board.Host.Step(0.3f);
        int score = board.Manager.CurrentScore;

        Observer.Instance.Notify(MergoGameManager.REVIVAL_GAME);
        board.Host.Step(1.5f);

        Assert.Equal(1, board.Count(2));
        Assert.Equal(1, board.Count(3));
        Assert.True(twos[2] && !twos[2].IsDestroy);
        // The shrunken size is held between 0.25 and 1: a scale of 0.8 becomes 0.6, while 0.3
        // would give 0.225 and is raised to 0.25.
        Assert.Equal(Math.Clamp(0.75f * fiveScale, 0.25f, 1f), five.Transform.LocalScale.X, 3);
        // One merge scores once, with the points of the level that merged (2) and not of the level
        // it formed (3).
        Assert.Equal(score + board.Ladder[2].score, board.Manager.CurrentScore);
    }

    /// <summary>
    /// The popup of this type that is on screen, or null. Hidden popups can be found as well, so
    /// the filter on ActiveInHierarchy is what makes the answer mean "open".
    /// </summary>
    private static BasePopup? Shown<T>(MergeBoard board) where T : BasePopup =>
        board.Host.FindObjects<T>(true).FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFailPopupCountsDownOnlyWithTheTimerLayout(bool timer)
    {
        // A C# bool prints as "True", which is not valid JSON, so the literal is spelled out in
        // lower case.
        var source = new FixedRemoteSource($$"""{"lose_timer": {{(timer ? "true" : "false")}}}""");
        using var board = new MergeBoard(services: s => s.Set<IRemoteConfigSource>(source));
        // The fetch has to finish before the game ends, or the popup could be laid out without the
        // remote value.
        Assert.True(board.Host.RunUntil(() => FirebaseRemoteConfig.Instance!.FetchTask!.IsCompleted, TimeSpan.FromSeconds(5)));
        board.Manager.EndGame();
        board.Host.Step(1.5f);
        var fail = Assert.IsType<MergoFailPopup>(Shown<MergoFailPopup>(board));
        Assert.Equal(timer, fail.loseTimerObj!.ActiveSelf);
        Assert.Equal(!timer, fail.loseNormalObj!.ActiveSelf);

        // Six seconds outlasts the five-second countdown. With the timer the result popup has
        // replaced this one; without it the fail popup is still open.
        board.Host.Step(6f);
        Assert.Equal(timer, Shown<LosePopup>(board) is not null);
        Assert.Equal(!timer, Shown<MergoFailPopup>(board) is not null);
    }

    /// <summary>
    /// The comparison is strict: 4998 against a best of 4998 is no new best, 4999 is. With no
    /// finished games a score of 100 counts as one.
    /// </summary>
    [Theory]
    // scores of the finished games, this game's score | the "new best" face
    [InlineData(new int[0], 100, true)]
    [InlineData(new[] { 4998, 1200, 300 }, 2631, false)]
    [InlineData(new[] { 4998, 1200 }, 4998, false)]
    [InlineData(new[] { 4998, 1200 }, 4999, true)]
    public void TheFailPopupCallsItANewBestOnlyAboveEveryFinishedGame(int[] finished, int score, bool newBest)
    {
        using var board = new MergeBoard();
        foreach (int game in finished) SaveGameController.Instance!.RankingSaveData.AddScore(game);
        board.Manager.currentScore = score;
        board.Manager.EndGame();
        board.Host.Step(1.5f);
        var fail = Assert.IsType<MergoFailPopup>(Shown<MergoFailPopup>(board));
        Assert.Equal(newBest, fail.highScoreObj!.ActiveSelf);
        Assert.Equal(!newBest, fail.lowScoreObj!.ActiveSelf);
    }

    [Fact]
    public void WithoutAnAdvertTheRevivalButtonSaysSoAndTheCountdownGoesOn()
    {
        using var board = new MergeBoard();
        board.Manager.EndGame();
        board.Host.Step(1.5f);
        var fail = Assert.IsType<MergoFailPopup>(Shown<MergoFailPopup>(board));
        fail.OnClickRevivalButton();
        Assert.False(fail.isPause);
        var toast = board.Host.FindObject<ToastPopup>();
        Assert.Equal("ads is not ready", toast?.content?.Content);
    }

    [Fact]
    public void TheFirstGameOfAWeekBanksItsScoreAndCelebratesItsRankTheNextOneAtTheSameRankDoesNot()
    {
        // Two games of 300 points are played in one save, so the totals run 300 then 600, the list
        // of scores 1 then 2, and the session number 2 then 3.
        using var board = new MergeBoard();
        var record = SaveGameController.Instance!.GameSaveData;
        foreach (int game in new[] { 1, 2 })
        {
            // Fetched anew in each round, because playing again replaces the manager and
            // board.Manager would still be the one of the first game.
            var manager = MergoGameManager.Instance!;
            manager.currentScore = 300;
            manager.EndGame();
            board.Host.Step(1.5f);
            Assert.IsType<MergoFailPopup>(Shown<MergoFailPopup>(board)).OnClickNoThankButton();
            board.Host.Step(2.5f);
            var lose = Assert.IsType<LosePopup>(Shown<LosePopup>(board));
            Assert.Equal(4, lose.ShownRank);
            Assert.True(lose.rankingList[4].ActiveSelf);
            // A new rank waits for the result to close: one popup, one close button, at a time.
            Assert.Null(Shown<UnlockRankLeaderboardPopup>(board));
            Assert.Single(board.Host.FindObjects<BasePopup>(), p => p.GameObject.ActiveInHierarchy);
            Assert.Equal(300 * game, record.GetWeeklyScore());
            Assert.Equal(300 * game, record.GetAllTimeScore());
            Assert.Equal(game, SaveGameController.Instance!.RankingSaveData.GetAllTimeList().Count);
            Assert.Equal(1 + game, record.GetSession());

            lose.OnClickPlayAgainButton();
            board.Host.Step(1f);
            Assert.Equal(game == 1, Shown<UnlockRankLeaderboardPopup>(board) is not null);
            Assert.Null(Shown<LosePopup>(board));
            // In the second round no rank popup is open and this does nothing. In the first it
            // must be closed before the next game's manager can be expected.
            Shown<UnlockRankLeaderboardPopup>(board)?.HidePopup();
            board.Host.Step(1.5f);
            Assert.NotSame(manager, MergoGameManager.Instance);
        }
    }
}
