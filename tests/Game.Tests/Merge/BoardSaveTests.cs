/*
 * Checks when a board is written to the player's record, what comes back from it, and how the best
 * score and the New Game button use it. The timing tests step the simulated clock and read the
 * record through Stored. The restore tests close one host on a temporary folder and open another
 * on it, as a player quitting and returning would. The New Game tests start from BoardSavedAt450
 * and press the button with PressNewGame, then either back out or confirm.
 */
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class BoardSaveTests
{
    /// <summary>
    /// Parses the stored text anew on each call, so a result kept in a variable does not follow
    /// later saves.
    /// </summary>
    private static QzMergoData Stored() => Newtonsoft.Json.JsonConvert.DeserializeObject<QzMergoData>(PlayerPrefs.GetString(QzMergoSaveData.QzMergoSaveKey))!;

    [Fact]
    public void TheBoardIsSavedFiveSecondsAfterTheFirstDropThenEveryThirtyAndOnFocusLoss()
    {
        using var board = new MergeBoard();
        board.Place(3, new Vector2(-2f, -7f));
        // Twice the five-second delay with no drop: the save clock starts with the first drop, not
        // with the board.
        board.Host.Step(10f);
        Assert.Empty(Stored().saveItems);

        board.Manager.ReleaseFruit();
        board.Host.Step(4.8f);
        Assert.Empty(Stored().saveItems);
        // Brings the time since the drop from 4.8 s to 5.2 s, just across the first save.
        board.Host.Step(0.4f);
        Assert.Equal(2, Stored().saveItems.Count);

        board.Place(4, new Vector2(2f, -7f));
        board.Manager.currentScore = 77;
        // The next save is due 35 s after the drop. This step reaches about 34.2 s and the one of
        // 1.2 s below reaches 35.4 s, so the new character and score appear only after the second.
        board.Host.Step(29f);
        Assert.Equal(2, Stored().saveItems.Count);
        board.Host.Step(1.2f);
        Assert.Equal(3, Stored().saveItems.Count);
        Assert.Equal(77, Stored().saveScore);

        board.Place(5, new Vector2(0f, -3f));
        board.Host.SetFocus(false);
        Assert.Equal(4, Stored().saveItems.Count);
        // Items are stored lowest first, so the stored heights must equal their own sorted copy.
        Assert.Equal(Stored().saveItems.Select(i => i.position.y).Order(), Stored().saveItems.Select(i => i.position.y));
    }

    [Fact]
    public void ARevivedGameIsSavedPeriodicallyAgain()
    {
        using var board = new MergeBoard();
        board.Place(3, new Vector2(-2f, -7f));
        board.Manager.ReleaseFruit();
        board.Host.Step(6f);
        board.Manager.EndGame();
        board.Host.Step(2f);
        // What an earned revival advert does.
        board.Host.FindObject<MergoFailPopup>()!.HidePopup();
        Observer.Instance.Notify(MergoGameManager.REVIVAL_GAME);
        board.Host.Step(1f);

        // Added only after the revival, so level 6 and the score of 321 can reach the record only
        // through a later save.
        board.Place(6, new Vector2(2f, -7f));
        board.Manager.currentScore = 321;
        // Longer than the thirty-second interval, so at least one periodic save falls within it.
        board.Host.Step(35f);
        Assert.Contains(Stored().saveItems, i => i.id == 6);
        Assert.Equal(321, Stored().saveScore);
    }

    /// <summary>
    /// With 0 there is no finished game and the label follows the live score. With 100000 the best
    /// stays above what a single merge scores, so the label must not move.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100000)]
    public void TheBestLabelStartsFromTheBestFinishedGameAndFollowsTheScoreAboveIt(int finishedBest)
    {
        var folder = Directory.CreateTempSubdirectory("zanyx-best-").FullName;
        try
        {
            // This board serves only to bank the finished score. It must be disposed before the
            // second one opens the folder.
            using (new MergeBoard(folder))
            {
                if (finishedBest > 0) SaveGameController.Instance!.RankingSaveData.AddScore(finishedBest);
            }
            using var board = new MergeBoard(folder);
            board.Host.Frame();
            var label = board.Host.FindObject<QzMergoHighscore>()!.highScoreText!;
            Assert.Equal(finishedBest.ToString(), label.Content);

            board.Place(3, new Vector2(-2f, -7f));
            board.Place(3, new Vector2(-2f, -4f));
            Assert.True(board.Host.StepUntil(() => board.Manager.CurrentScore > 0, 3f));
            board.Host.Frame();
            Assert.Equal(Math.Max(finishedBest, board.Manager.CurrentScore).ToString(), label.Content);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void ClosingTheWindowSavesTheBoardAndContinueRestoresItLowestFirstWithItsScore()
    {
        var folder = Directory.CreateTempSubdirectory("zanyx-continue-").FullName;
        try
        {
            List<(int Level, Vector2 At)> placed;
            using (var board = new MergeBoard(folder))
            {
                // Three different levels cannot merge with one another, so the same three come
                // back.
                board.Place(1, new Vector2(-3f, -7.2f));
                board.Place(4, new Vector2(1.5f, -6.4f));
                board.Place(7, new Vector2(-0.5f, -2f));
                board.Host.Step(3f);
                board.Manager.currentScore = 1234;
                // Taken after three seconds of settling and sorted by height, because the restored
                // list is compared with it position by position and the restore builds the lowest
                // first.
                placed = board.Characters.Select(c => (c.id, new Vector2(c.Transform.Position.X, c.Transform.Position.Y))).OrderBy(p => p.Item2.Y).ToList();
            }

            using (var board = new MergeBoard(folder))
            {
                board.Host.Step(1f);
                var restored = board.Characters.Select(c => (c.id, new Vector2(c.Transform.Position.X, c.Transform.Position.Y))).ToList();
                Assert.Equal(placed.Select(p => p.Level), restored.Select(r => r.id));
                // Restored characters may settle a little in the second after loading, hence the
                // tolerance.
                for (int i = 0; i < placed.Count; i++) Assert.True(Vector2.Distance(placed[i].At, restored[i].Item2) < 0.3f, $"{placed[i]} came back at {restored[i]}");
                Assert.Equal(1234, board.Manager.CurrentScore);
                Assert.All(board.Characters, c => Assert.True(c.IsOnBoard));
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void AStoredLevelOffTheLadderIsSkippedWithAWarning()
    {
        var folder = Directory.CreateTempSubdirectory("zanyx-badlevel-").FullName;
        try
        {
            using (var host = new HeadlessHost(dataPath: folder))
            {
                var record = new QzMergoSaveData();
                // Levels 2, 42, -1 and 3 go to x = -3, -1, 1 and 3, so the two bad levels lie
                // between the good ones.
                record.SaveItems(new[] { 2, 42, -1, 3 }.Select((level, i) => new MergoSaveItem { id = level, position = new SerializeVector3 { x = i * 2f - 3f, y = -7f }, scale = 1f }), 90);
            }
            using var board = new MergeBoard(folder);
            board.Host.Step(1f);
            Assert.Equal([2, 3], board.Characters.Select(c => c.id).Order());
            Assert.Equal(2, board.Host.Warnings.Count(w => w.Contains("not on the ladder")));
            Assert.Empty(board.Host.Errors);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // A board with one character and 450 points, saved.
    private static MergeBoard BoardSavedAt450()
    {
        var board = new MergeBoard();
        board.Place(2, new Vector2(0f, -7f));
        board.Manager.currentScore = 450;
        // CancelSave also writes the board: the tests below find the 450 points in the record
        // right after this call. The caller owns the board and disposes it.
        board.Manager.CancelSave();
        return board;
    }

    private static void PressNewGame(MergeBoard board)
    {
        // The button is made here instead of being looked up in the scene, and gets one frame
        // before its click event is raised.
        var button = new GameObject("NewGameButton").AddComponent<NewGameButton>();
        board.Host.Frame();
        button.ClickEvent.Invoke();
    }

    [Fact]
    public void NewGameAsksFirstAndBackingOutKeepsTheSavedGame()
    {
        using var board = BoardSavedAt450();
        var record = SaveGameController.Instance!.GameSaveData;

        PressNewGame(board);
        var confirm = board.Host.FindObject<ConfirmPopup>()!;
        board.Host.Step(0.6f);
        Assert.Equal("New game?", confirm.titleText!.Content);
        confirm.OnClickCloseButton();
        board.Host.Step(1.5f);

        // The same manager is still in place, so backing out did not replace the running game.
        Assert.Same(board.Manager, MergoGameManager.Instance);
        Assert.Equal(450, record.GetSaveScore());
        Assert.Equal(0, record.GetWeeklyScore());
        Assert.True(NewGameButton.HasSavedBoard());
    }

    [Fact]
    public void NewGameBanksTheSavedGameIntoBothSumsAndStartsAnEmptyBoard()
    {
        using var board = BoardSavedAt450();
        var record = SaveGameController.Instance!.GameSaveData;
        Assert.Equal(450, record.GetSaveScore());

        PressNewGame(board);
        board.Host.Step(0.6f);
        board.Host.FindObject<ConfirmPopup>()!.OnClickYesButton();
        board.Host.Step(1.5f);

        Assert.Equal(450, record.GetWeeklyScore());
        Assert.Equal(450, record.GetAllTimeScore());
        // Read through Instance, since confirming starts a new game and board.Manager belongs to
        // the one that was left.
        Assert.Equal(0, MergoGameManager.Instance!.CurrentScore);
        Assert.Empty(MergoGameManager.Instance.boardContainer!.Children);
        // Starts the new game and saves it with no points. The weekly sum must stay at 450, not
        // grow to 900 by banking the old game again.
        Observer.Instance.Notify(ObserverKey.START_GAME);
        MergoGameManager.Instance.CancelSave();
        Assert.Equal(450, record.GetWeeklyScore());

        // Nothing left to lose: the next new game starts without asking.
        Assert.False(NewGameButton.HasSavedBoard());
        PressNewGame(board);
        board.Host.Step(0.6f);
        // Looks for an active popup only, since the one confirmed earlier may still exist while
        // hidden.
        Assert.DoesNotContain(board.Host.FindObjects<ConfirmPopup>(), p => p.GameObject.ActiveInHierarchy);
    }
}
