/*
 * Checks how merges on the hunting board fill the reload bar and when the bar turns into a bullet.
 * One test lets real pairs fall together, the other feeds the manager directly through AddScore.
 * Both compare the manager's stored amount with the value the animated bar shows, so time has to
 * pass before the bar is read.
 */
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tests.Hunting;

public sealed class ReloadTests
{
    /// <summary>Two characters of a level merge: the bar takes the level (level 0 nothing) and the score takes nothing.</summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 3f)]
    [InlineData(9, 9f)]
    public void AMergeLoadsItsLevelIntoTheBarAndScoresNothing(int level, float loaded)
    {
        using var board = new HuntingBoard();
        // No level is negative, so -1 means that no merge has been reported yet.
        int formed = -1;
        board.Manager.LevelFormed += l => formed = l;
        board.Place(level, 0f, -6f);
        // The second character falls onto the first from 2 units above, or from 6 units for level
        // 5 and higher.
        board.Place(level, 0.1f, level < 5 ? -4f : 0f);
        Assert.True(board.Host.StepUntil(() => formed == level + 1, 5f), "the pair did not merge");
        board.Host.Step(1.5f);

        Assert.Equal(loaded, board.Manager.ReloadAmount);
        Assert.Equal(loaded, board.Manager.reloadProgressController!.CurrentValue, 3);
        Assert.Equal(0, board.Manager.CurrentScore);
        Assert.Equal(0, board.TournamentScore);
        Assert.Equal(0, board.Manager.GetBulletCount());
    }

    [Fact]
    public void MergesInQuickSuccessionAllCountAndAFullBarGivesOneBulletAndStartsAgain()
    {
        using var board = new HuntingBoard();
        int reloads = 0;
        // Kept in a variable so that the same delegate can be removed from the shared Observer at
        // the end.
        Observer.CallBackObserver onReload = _ => reloads++;
        Observer.Instance.AddObserver(ObserverKey.HUNTING_RELOAD, onReload);
        var bar = board.Manager.reloadProgressController!;

        // Each merge lands while the bar is still animating the one before.
        for (int i = 0; i < 11; i++)
        {
            // Eleven merges of level 9 load 99, one short of a full bar.
            board.Manager.AddScore(9, false);
            board.Host.Step(0.05f);
        }
        board.Host.Step(1f);
        Assert.Equal(99f, bar.CurrentValue, 3);
        Assert.Equal("99/100", bar.progressText!.Content);
        Assert.Equal(0, reloads);

        // The twelfth merge would make 108. It gives one bullet and the bar returns to 0, so the 8
        // above 100 are not carried over.
        board.Manager.AddScore(9, false);
        board.Host.Step(1f);
        Assert.Equal(1, board.Manager.GetBulletCount());
        Assert.Equal(1, reloads);
        Assert.Equal(0f, bar.CurrentValue);
        Assert.Equal(0f, board.Manager.ReloadAmount);
        // A further second shows that the full bar is announced once and not again.
        board.Host.Step(1f);
        Assert.Equal(1, reloads);
        Observer.Instance.RemoveObserver(ObserverKey.HUNTING_RELOAD, onReload);
    }
}
