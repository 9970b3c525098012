using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

/// <summary>The short waits of play, either side of each: the next character after a drop, a merged pair's removal.</summary>
public sealed class DropAndMergeTimingTests
{
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, true)]
    public void TheNextCharacterWaitsAtTheTopHalfASecondAfterADrop(float seconds, bool present)
    {
        using var board = new MergeBoard();
        board.Host.KeyDown(KeyCode.Space);
        Assert.True(board.Host.StepUntil(() => board.Manager.currentFruit is null, 1f));
        board.Host.KeyUp(KeyCode.Space);
        board.Host.Step(seconds);
        Assert.Equal(present, board.Manager.currentFruit is not null);
    }

    [Theory]
    // the configured delay, seconds after the pair was consumed | pair left, formed
    [InlineData(0.1f, 0.05f, 2, 0)]
    [InlineData(0.1f, 0.15f, 0, 1)]
    [InlineData(0.5f, 0.4f, 2, 0)]
    [InlineData(0.5f, 0.6f, 0, 1)]
    public void AMergedPairStaysTheConfiguredDelayThenTheNextLevelTakesItsPlace(float delay, float seconds, int pairLeft, int formed)
    {
        using var board = new MergeBoard();
        QzMergoGameConfig.Instance!.destroyMergeTime = delay;
        var pair = new[] { board.Place(3, new Vector2(-2f, -7f)), board.Place(3, new Vector2(-2f, -4f)) };
        Assert.True(board.Host.StepUntil(() => pair.All(c => c.IsDestroy), 2f));
        board.Host.Step(seconds);
        Assert.Equal(pairLeft, pair.Count(c => c));
        Assert.Equal(formed, board.Count(4));
    }
}
