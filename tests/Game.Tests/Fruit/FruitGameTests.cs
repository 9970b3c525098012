/*
 * Plays the fruit game in its real scene through FruitBoard, which places fruits by hand and adds
 * them to the manager's active list as if dropped. The tests step the physics and then read the
 * manager's score, timers and flags. The fruit waiting to be dropped is in the active list too, so
 * counts of fruits on the board leave it out. The manager is reached through a static instance, so
 * a board must be disposed before the next test builds its own.
 */
using System.Numerics;
using ZanyxMerge.Game.Modes.Fruit;
using ZanyxMerge.Game.Tests.Ads;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Fruit;

public sealed class FruitGameTests
{
    /// <summary>
    /// The limits belong to the lower step: a score of 1000 still allows level 4 at most, and 1001
    /// opens level 5. The same holds at 3000 and 6000.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1000, 4)]
    [InlineData(1001, 5)]
    [InlineData(3000, 5)]
    [InlineData(3001, 6)]
    [InlineData(6000, 6)]
    [InlineData(6001, 7)]
    public void HigherScoresOpenLargerStartingFruits(int score, int maxLevel)
    {
        using var board = new FruitBoard();
        board.Manager.score = score;
        Assert.Equal(maxLevel, board.Manager.MaxSpawnLevel());
    }

    [Fact]
    public void TwoEqualFruitsThatTouchMergeIntoTheNextKindAndScore()
    {
        using var board = new FruitBoard();
        // Starts at -1, which is no level, so a merge event that never comes cannot pass for a
        // real one.
        int merged = -1;
        board.Manager.onFruitMerged += t => merged = t.level;
        board.Place(2, new Vector2(-1.5f, -6f));
        board.Place(2, new Vector2(-1.5f, -3f));
        board.Host.Step(3f);

        Assert.Equal(3, merged);
        Assert.Equal(0, board.Count(2));
        Assert.Equal(1, board.Count(3));
        // The points are those of the fruit that was formed (level 3), not of the two that were
        // used up.
        Assert.Equal(board.Type(3).score, board.Manager.score);
        Assert.Empty(board.Host.Errors);
    }

    [Fact]
    public void KeyboardAimsTheWaitingFruitInsideTheBoxAndSpaceDropsIt()
    {
        using var board = new FruitBoard();
        var waiting = board.Manager.currentFruitObject!;
        board.Host.KeyDown(KeyCode.RightArrow);
        board.Host.Step(3f);
        board.Host.KeyUp(KeyCode.RightArrow);
        float radius = board.Manager.currentFruit!.radius;
        // Three seconds are enough to reach the wall. The centre stops one radius short of 3.8, so
        // a fruit of radius 0.5 would halt at 3.3 with its edge on the wall.
        Assert.Equal(3.8f - radius, waiting.Transform.Position.X, 2);

        board.Host.PressKey(KeyCode.Space);
        // The drop makes the fruit a dynamic body and blocks further drops; within 0.6 s a
        // different fruit is waiting and dropping is allowed again.
        Assert.False(board.Manager.canDrop);
        Assert.Equal(RigidbodyType2D.Dynamic, waiting.GetComponent<Rigidbody2D>()!.BodyType);
        board.Host.Step(0.6f);
        Assert.True(board.Manager.canDrop);
        Assert.NotSame(waiting, board.Manager.currentFruitObject);
    }

    [Fact]
    public void AFruitRestingAboveTheTopForLessThanTheLimitThenFallingBackResetsTheTimer()
    {
        using var board = new FruitBoard();
        // A resting fruit held above the box on a ledge that is then taken away.
        var ledge = new GameObject("ledge");
        // The ledge is 0.2 high and centred 0.5 above the top, so its surface lies at +0.6 and the
        // fruit let go at +1.2 comes to rest outside the box.
        ledge.Transform.Position = new Vector3(-2f, board.Manager.boundaryTopY + 0.5f, 0);
        ledge.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 0.2f);
        board.Place(0, new Vector2(-2f, board.Manager.boundaryTopY + 1.2f));

        board.Host.Step(0.6f);
        Assert.True(board.Host.StepUntil(() => board.Manager.timeOutOfBounds > 2.3f, 3f));
        // The upper bound shows that the timer was caught just after passing 2.3, still short of
        // ending the game.
        Assert.InRange(board.Manager.timeOutOfBounds, 2.3f, 2.45f);
        EngineObject.Destroy(ledge);
        board.Host.Step(1.5f);

        Assert.Equal(0f, board.Manager.timeOutOfBounds);
        Assert.False(board.Manager.isGameOver);
    }

    [Fact]
    public void TwoTopFruitsStayCountForGameOverAndAreClearedByRestart()
    {
        using var board = new FruitBoard();
        // Takes the highest level from the fruit table, which has no next kind to merge into, so
        // both fruits must still be there after two seconds.
        var top = board.Manager.fruitTypes.Max(t => t.level);
        bool gameOver = false;
        board.Manager.onGameOver += () => gameOver = true;
        board.Place(top, new Vector2(-1.8f, -4f));
        board.Place(top, new Vector2(1.8f, -4f));
        board.Host.Step(2f);
        Assert.Equal(2, board.Count(top));

        Assert.True(board.RestAboveTheTopUntilGameOver());
        Assert.True(gameOver);
        Assert.True(board.Manager.gameOverPanel!.ActiveSelf);
        Assert.Equal($"Final Score: {board.Manager.score}", board.Manager.finalScoreText!.Text);
        // Game over leaves the fruits where they are; only the restart below clears them.
        Assert.Equal(2, board.Count(top));

        board.Manager.RestartGame();
        board.Host.Frame();
        Assert.Equal(0, board.Count(top));
        // The one fruit left after a restart is the new one waiting to be dropped.
        Assert.Single(board.Manager.activeFruits);
        Assert.False(board.Manager.gameOverPanel.ActiveSelf);
        Assert.Equal("Score: 0", board.Manager.scoreText!.Text);
    }

    [Fact]
    public void ClickingRestartOnTheGameOverPanelStartsANewGame()
    {
        using var board = new FruitBoard();
        Assert.True(board.RestAboveTheTopUntilGameOver());
        board.Host.Frame();
        var button = board.Host.Find("RestartButton")!;
        var screen = Camera.Main!.WorldToScreenPoint(button.Transform.Position);
        // The camera measures height from the bottom and Click from the top, so the value is
        // flipped: on a screen 900 high, 200 becomes 700.
        board.Host.Click(screen.X, Screen.Height - screen.Y);
        Assert.False(board.Manager.isGameOver);
        Assert.False(board.Manager.gameOverPanel!.ActiveSelf);
    }

    // Here, not with the other advert tests: the fruit board is one per process, and a class runs its tests in turn.
    [Fact]
    public void ClosingAnAdvertOverTheFruitBoardDropsNoFruit()
    {
        using var board = new FruitBoard();
        var manager = AdvertCloseInputTests.Adverts(board.Host, out var network);
        // Counts living fruits that have been released; the waiting one is excluded, so a fresh
        // board gives 0.
        int Dropped() => board.Manager.activeFruits.Count(f => f && !board.Manager.IsWaiting(f));
        Assert.Equal(0, Dropped());

        manager.OnShowInteritial("play again", null);
        board.Host.Step(0.8f);
        AdvertCloseInputTests.ClickClose(board.Host);
        Assert.False(network.IsShowingFullScreen);
        // If the click that closed the advert had also reached the board, the waiting fruit would
        // have been released by now.
        board.Host.Step(1.5f);
        Assert.Equal(0, Dropped());

        // An ordinary click does drop a fruit, which proves that the zero above did not come from
        // input being dead.
        board.Host.Click(270f, 480f);
        board.Host.Step(0.5f);
        Assert.Equal(1, Dropped());
    }
}
