/*
 * Tests when the booster bar appears, using a BoosterBoard built with the bar hidden. The first
 * test earns the bar through merges, the second sets the saved flag and needs just a drop.
 */
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Boosters;

public sealed class BoosterBarTests
{
    /// <summary>
    /// Looked up again at each call, so the StepUntil condition below sees the bar's present state.
    /// </summary>
    private static GameObject Bar(BoosterBoard board) => board.Host.FindObject<BoosterBarController>()!.boosterObj!;

    [Fact]
    public void TheFirstGameShowsTheBarOnlyOnceAMergeFormsLevelFiveAndLaterGamesFromTheirFirstDrop()
    {
        using var board = new BoosterBoard(showBar: false);
        Observer.Instance.Notify(ObserverKey.START_GAME);
        board.Host.Frame();
        Assert.False(Bar(board).ActiveSelf);
        // This pair of 3s must not be enough to show the bar; the pair of 4s below, whose merge
        // forms level five, must be.
        board.Board.Place(3, new Vector2(-0.9f, -7f));
        board.Board.Place(3, new Vector2(0.9f, -7f));
        board.Host.Step(2f);
        Assert.False(Bar(board).ActiveSelf);

        board.Board.Place(4, new Vector2(-3f, -7f));
        board.Board.Place(4, new Vector2(-1.6f, -7f));
        Assert.True(board.Host.StepUntil(() => Bar(board).ActiveSelf, 3f));
        // The merge also leaves the saved flag set, the same flag the next test sets by hand to
        // get a later game.
        Assert.True(SaveGameController.Instance!.GameSaveData.IsFirstOpen());
    }

    [Fact]
    public void WithTheFlagSetTheBarShowsAtTheFirstDrop()
    {
        using var board = new BoosterBoard(showBar: false);
        SaveGameController.Instance!.GameSaveData.SetFirstOpen(true);
        Assert.False(Bar(board).ActiveSelf);
        board.Manager.ReleaseFruit();
        board.Host.Frame();
        Assert.True(Bar(board).ActiveSelf);
    }
}
