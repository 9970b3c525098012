/*
 * Checks the laser booster, which clears low-level characters off the board. Two tests start it
 * the way play does, by sending USING_BOOSTER with Clean through the Observer, then step the host
 * until isPlaying drops and compare what is left. Another calls CleanObject directly to pin down
 * who is spared. The targets are picked as soon as the notification returns, so they are read
 * before any stepping.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Boosters;

public sealed class LaserTests
{
    // Characters side by side on the floor, far enough apart not to touch.
    private static List<QzMergoObjectController> Fill(BoosterBoard board, int[] levels)
    {
        var placed = new List<QzMergoObjectController>();
        // Centres run -3.4, -1.0, 1.4, 3.8 for four levels, so a gap of 2.4 keeps equal neighbours
        // from merging before the laser runs.
        for (int i = 0; i < levels.Length; i++) placed.Add(board.Board.Place(levels[i], new System.Numerics.Vector2(-3.4f + i * 2.4f, -7f)));
        board.Host.Step(0.4f);
        return placed;
    }

    /// <summary>
    /// Levels 0, 0, 1 are two distinct levels, so only the zeros go. Levels 0, 1, 3 are three, so 0
    /// and 1 both go and 3 stays. A lone 5 is its own smallest level and leaves an empty board.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1 }, new[] { 1 })]
    [InlineData(new[] { 0, 1, 3 }, new[] { 3 })]
    [InlineData(new[] { 2, 4, 2, 4 }, new[] { 4, 4 })]
    [InlineData(new[] { 5 }, new int[0])]
    public void TheLaserTakesTheSmallestLevelAndTheNextOneOnlyFromThreeLevelsOn(int[] levels, int[] left)
    {
        using var board = new BoosterBoard();
        Fill(board, levels);
        // Kept to show further down that cleared characters earn no points.
        int score = board.Manager.CurrentScore;

        Observer.Instance.Notify(ObserverKey.USING_BOOSTER, BoosterTypeEnum.Clean);
        var laser = board.Manager.lazerBoosterController!;
        Assert.True(laser.isPlaying);
        Assert.True(board.Manager.IsBoosterPlaying());
        Assert.Equal(levels.Length - left.Length, laser.targets.Count);
        Assert.All(laser.targets, t => Assert.NotNull(t.Transform.Children.SingleOrDefault(c => c.GameObject.Name == "LaserTarget")));
        Assert.Contains("ID_9", board.Sounds);

        Assert.True(board.Host.StepUntil(() => !laser.isPlaying, 5f));
        board.Host.Frame();
        Assert.Equal(left, board.Board.Characters.Select(c => c.id).OrderBy(id => id));
        Assert.Equal(score, board.Manager.CurrentScore);
        Assert.False(laser.boosterUI!.ActiveSelf);
        Assert.Empty(board.Host.Errors);
    }

    [Fact]
    public void WithNothingOnTheBoardTheLaserDoesNotStart()
    {
        using var board = new BoosterBoard();
        Observer.Instance.Notify(ObserverKey.USING_BOOSTER, BoosterTypeEnum.Clean);
        Assert.False(board.Manager.lazerBoosterController!.isPlaying);
        Assert.DoesNotContain("ID_9", board.Sounds);
    }

    /// <summary>
    /// Disabled Selectable stands for a character still falling. Of the three passed to
    /// CleanObject, the resting one goes, the disabled one stays, and the disabled one with
    /// isTouchingTopBar set goes as well.
    /// </summary>
    [Fact]
    public void ACharacterStillFallingIsMarkedButSparedUnlessItIsInTheEndZone()
    {
        using var board = new BoosterBoard();
        var resting = Fill(board, [0]);
        var falling = board.Board.Place(0, new System.Numerics.Vector2(2f, 2f));
        falling.Selectable!.Enabled = false;
        var topped = board.Board.Place(0, new System.Numerics.Vector2(-2f, 3f));
        topped.Selectable!.Enabled = false;
        topped.isTouchingTopBar = true;

        LazerBoosterController.CleanObject(falling);
        LazerBoosterController.CleanObject(topped);
        LazerBoosterController.CleanObject(resting[0]);
        board.Host.Frame();
        Assert.Equal([falling], board.Board.Characters);
    }

    [Fact]
    public void ACharacterTheLaserSparesKeepsNoMarker()
    {
        using var board = new BoosterBoard();
        Fill(board, [0]);
        var falling = board.Board.Place(0, new System.Numerics.Vector2(2f, 2f));
        // With its coroutines stopped, none of them can change the character while the laser
        // plays, so it is still disabled when its turn comes.
        falling.StopAllCoroutines();
        falling.Selectable!.Enabled = false;

        Observer.Instance.Notify(ObserverKey.USING_BOOSTER, BoosterTypeEnum.Clean);
        var laser = board.Manager.lazerBoosterController!;
        // It is targeted like the rest; sparing happens later, when the targets are cleaned.
        Assert.Contains(falling, laser.targets);
        Assert.True(board.Host.StepUntil(() => !laser.isPlaying, 5f));
        board.Host.Frame();
        Assert.Equal([falling], board.Board.Characters);
        // A marker that is switched off passes as well as one that has been removed.
        Assert.DoesNotContain(falling.Transform.Children, c => c.GameObject.Name == "LaserTarget" && c.GameObject.ActiveSelf);
    }
}
