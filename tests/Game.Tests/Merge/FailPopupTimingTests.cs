using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Tests.Merge;

/// <summary>The end of a game on the clock: the fail popup's delay and its countdown, either side of each boundary.</summary>
public sealed class FailPopupTimingTests
{
    private static MergoFailPopup? ShownFail(MergeBoard board) =>
        board.Host.FindObjects<MergoFailPopup>(true).FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    // Asked for while the fail popup is still on screen, so it may wait in the queue a moment.
    private static bool ResultRequested(MergeBoard board) =>
        PopupManager.Instance!.PopupQueue.Any(p => p.popup is LosePopup)
        || board.Host.FindObjects<LosePopup>(true).Any(p => p.GameObject.ActiveInHierarchy);

    [Theory]
    [InlineData(1.15f, false)]
    [InlineData(1.35f, true)]
    public void TheFailPopupOpensOneAndAQuarterSecondsAfterTheGameEnds(float seconds, bool open)
    {
        using var board = new MergeBoard();
        board.Manager.EndGame();
        board.Host.Step(seconds);
        Assert.Equal(open, ShownFail(board) is not null);
    }

    [Theory]
    [InlineData(4.9f, "1", false)]
    [InlineData(5.1f, "0", true)]
    public void TheFailCountdownGivesUpAfterFiveSeconds(float seconds, string shownSeconds, bool over)
    {
        using var board = new MergeBoard();
        board.Manager.EndGame();
        Assert.True(board.Host.StepUntil(() => ShownFail(board) is not null, 2f));
        var fail = ShownFail(board)!;
        Assert.Equal("5", fail.timeText!.Content);

        board.Host.Step(seconds);
        Assert.Equal(shownSeconds, fail.timeText.Content);
        Assert.Equal(over, ResultRequested(board));
    }
}
