/*
 * Plays the hunting mode across scene changes, from Home's two ways in through the end of a game
 * to the standings. HuntingBoard supplies a running board on a started season; the tests place
 * characters or let a bot play, then follow the game through popups and scene loads, with
 * OpenedAfter returning the manager of each new board. Three scores are kept apart throughout: the
 * session score of the game in progress, the season's best in the tournament record, and the
 * endless mode's own save.
 */
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Modes.Hunting;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tournament;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Hunting;

public sealed class HuntingSceneTests
{
    /// <summary>
    /// Waits for a new board to replace the old one. The scene name alone is not enough, because
    /// playing again loads the same scene, so the manager must also differ from the old one. The
    /// transition then has to end, and one more second lets the board settle before anything is
    /// counted.
    /// </summary>
    private static ZombieGameManagerController OpenedAfter(HuntingBoard board, MergoGameManager old)
    {
        Assert.True(board.Host.StepUntil(() => SceneManager.ActiveScene.Name == HuntingBoardScene.Name && MergoGameManager.Exists && MergoGameManager.Instance != old, 5f));
        Assert.True(board.Host.StepUntil(() => !CutsceneManager.Instance!.IsTransition, 5f));
        board.Host.Step(1f);
        return Assert.IsType<ZombieGameManagerController>(MergoGameManager.Instance);
    }

    /// <summary>
    /// Characters flagged as destroyed may still be children of the board, so they are left out of
    /// the count.
    /// </summary>
    private static int Characters(MergoGameManager manager) =>
        manager.Board.Children.Count(c => c.GameObject.GetComponent<QzMergoObjectController>() is { IsDestroy: false });

    [Fact]
    public void HomesHuntingButtonStartsAFreshGameWhileTheTournamentsWayInContinuesTheSavedOne()
    {
        using var board = new HuntingBoard();
        // Different levels placed four units apart cannot merge, so exactly two characters remain
        // to be saved and restored.
        board.Place(2, -2f);
        board.Place(4, 2f);
        board.Manager.currentScore = 60;
        board.Host.Step(1f);
        // Saving explicitly puts the two characters and the 60 points on record before the scene
        // is left.
        board.Manager.saveController!.SaveItems();

        // The hunting tournament's card, once its introduction was seen, continues the game left.
        board.Host.LoadScene(HomeScene.Name);
        board.Host.Step(0.5f);
        // Without this flag the press would open the introduction instead of the board.
        SaveGameController.Instance!.GameSaveData.SetShowTournamentPopup(true);
        var canvas = board.Host.Find("HomeCanvas")!.RectTransform!;
        var preview = TournamentPreview.Create(canvas, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero);
        // Both mode fields are set before the card's first frame, so that it starts up as the
        // hunting card.
        preview.previewGameMode = preview.gameModeEnum = GameModeEnum.Hunting;
        board.Host.Step(0.5f);
        preview.OnClickPreviewButton();
        var continued = OpenedAfter(board, board.Manager);
        Assert.Equal(2, Characters(continued));
        Assert.Equal(60, continued.CurrentScore);

        board.Host.LoadScene(HomeScene.Name);
        board.Host.Step(0.5f);
        board.Host.Find("HuntingButton")!.GetComponent<OpenGameButton>()!.ClickEvent.Invoke();
        // No time has passed since the press, so the saved game is cleared by the press itself and
        // not by the board that loads later.
        Assert.Empty(board.Hunting!.saveItems);
        Assert.Equal(0, board.Hunting.sessionScore);
        var fresh = OpenedAfter(board, continued);
        Assert.Equal(0, Characters(fresh));
        Assert.Equal(0, fresh.CurrentScore);
        // A fresh game drops the session but not the season's result, so the 60 points stay in the
        // standings while the new board starts at 0.
        Assert.Equal(60, board.TournamentScore);
        Assert.Empty(board.Host.Errors);
    }

    [Fact]
    public void AFinishedHuntingGameKeepsTheSeasonsBestShowsThePlaceAndLeavesTheEndlessRecordAlone()
    {
        using var board = new HuntingBoard();
        // A copy of the endless save from before the hunting game, to compare with the one stored
        // afterwards.
        var endless = JObject.Parse(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        board.World.Record.UpdatePlayerScore("Hunting", 800);
        // The rank depends on the order of the list, so it is sorted again after the score has
        // changed.
        board.World.Record.SortTournament("Hunting");
        var manager = board.Manager;
        board.Place(3, 0f);
        // Less than the season's best of 800, so ending this game must leave 800 standing; a plain
        // overwrite would show 650.
        manager.currentScore = 650;

        manager.EndGame();
        Assert.True(board.Host.StepUntil(() => board.Host.FindObject<MergoFailPopup>() is { GameObject.ActiveInHierarchy: true }, 3f));
        // Declining the offer in the first popup is what leads on to the result popup.
        board.Host.FindObject<MergoFailPopup>()!.OnClickNoThankButton();
        Assert.True(board.Host.StepUntil(() => board.Host.FindObject<TournamentLosePopup>() is { GameObject.ActiveInHierarchy: true }, 3f));
        var lose = board.Host.FindObject<TournamentLosePopup>()!;

        Assert.Equal(800, board.TournamentScore);
        Assert.Equal(0, board.Hunting!.sessionScore);
        Assert.Empty(board.Hunting.saveItems);
        Assert.Equal(board.World.Record.GetPlayerRank("Hunting", LocalPlayer.Id), lose.ShownTournamentRank);
        // The total is given two seconds to reach its final text, which is the season's best of
        // 800 and not the 650 of this game.
        board.Host.Step(2f);
        Assert.Equal("800", lose.totalScoreText!.numberText!.Content);
        var after = JObject.Parse(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey));
        // Only the members that an endless game would change are compared, so other parts of that
        // save are free to differ.
        foreach (var member in new[] { "saveScore", "weeklyScore", "topScore", "saveItems", "isClear" }) Assert.Equal(endless[member], after[member]);
        Assert.Empty(SaveGameController.Instance!.RankingSaveData.GetAllTimeList());

        lose.OnClickPlayAgainButton();
        var again = OpenedAfter(board, manager);
        Assert.IsType<HuntingMode>(again.Mode);
        Assert.Equal(0, Characters(again));
    }

    /// <summary>
    /// Ten minutes of the bot on the hunting board: it shoots zombies, never holds fewer than no bullets, leaves
    /// no shot zombie behind, a second tap never spends, and the hunting standings hold its best game.
    /// </summary>
    [Fact]
    public void TenMinutesOfTheBotHuntingShootZombiesAndTheStandingsHoldItsBestGame()
    {
        using var board = new HuntingBoard();
        var bot = (MergeAutoplayBot)AutoplayBots.Create(HuntingBoardScene.Name, 5)!;
        // Time advances in 600 steps of one second, and the report is read once at the end.
        for (int second = 0; second < 600; second++) board.Host.Step(1f);
        var report = bot.Report();

        Assert.True((int)report["zombiesShot"]! > 0, $"zombies shot: {report["zombiesShot"]}");
        Assert.True((int)report["bulletsMin"]! >= 0);
        Assert.Equal(0, (int)report["halfShot"]!);
        Assert.True((double)report["longestShotSeconds"]! < 0.5, $"longest shot: {report["longestShotSeconds"]}");
        // At least one second tap must have happened, or the zero in the next check would prove
        // nothing.
        Assert.True((int)report["secondTaps"]! > 0);
        Assert.Equal(0, (int)report["secondTapsThatSpent"]!);
        Assert.Equal(0, (int)report["halfMerged"]!);
        int best = (int)report["huntingBestGame"]!;
        Assert.True(best > 0);
        Assert.Equal(best, (int)report["huntingTournamentScore"]!);
        // The bot's own figure is checked against the stored record as well, so the report cannot
        // agree merely with itself.
        Assert.Equal(best, board.World.Record.GetPlayerScore("Hunting", LocalPlayer.Id));
        Assert.Empty(board.Host.Errors);
    }

    [Fact]
    public void TheHuntingBoardsRanksButtonOpensTheHuntingStandings()
    {
        using var board = new HuntingBoard();
        var ranks = board.Host.Find("StandingsButton")!.GetComponent<RankingButton>()!;
        Assert.Equal(GameModeEnum.Hunting, ranks.mode);
        ranks.ClickEvent.Invoke();
        TournamentPopup? standings = null;
        // The condition also stores the popup it finds, so the checks below use the very object
        // that became visible.
        Assert.True(board.Host.StepUntil(() => (standings = EngineObject.FindObjectOfType<TournamentPopup>()) is { GameObject.ActiveInHierarchy: true }, 2f));
        Assert.Equal(GameModeEnum.Hunting, standings!.tournamentEventType);
        // The popup and the ranking list inside it each hold a mode, and both must say hunting for
        // the right standings to be shown.
        Assert.Equal(GameModeEnum.Hunting, standings.tournamentRankingController!.tournamentEventType);
        Assert.Empty(board.Host.Errors);
    }
}
