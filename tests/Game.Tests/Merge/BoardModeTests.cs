/*
 * Checks that a board takes its theme, object scale, manager, saved state and fail popup from the
 * BoardMode it is built with, and sends its saves back there. RecordingMode supplies a saved board
 * and notes the saves and fail popups it is asked for, so the first test can follow one game from
 * restore to end. The other two tests cover the fallback to the endless mode.
 */
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class BoardModeTests
{
    private static MergoSaveItem Item(int level, float x, float y) => new()
    {
        id = level,
        position = new SerializeVector3 { x = x, y = y },
        scale = 0.8f,
    };

    [Fact]
    public void ABoardBuiltWithAnotherModePlaysItsThemeWithItsManagerAndRestoresSavesAndEndsThroughIt()
    {
        var saved = new SavedBoard([Item(1, -2f, -7f), Item(4, 2f, -7f)], 321);
        var mode = new RecordingMode(3, saved);
        using var board = new MergeBoard(mode: mode);
        Assert.Same(mode, board.Manager.Mode);
        Assert.Same(mode.Ladder, board.Manager.zanyxConfigSciptable);
        Assert.Equal(0.5f, board.Manager.objectScale);

        board.Host.Step(1f);
        Assert.Equal([1, 4], board.Characters.Select(c => c.id).Order());
        Assert.Equal(321, board.Manager.CurrentScore);

        // Two equal characters in one column: the upper falls on the lower and they merge, which
        // TallyingManager counts as one score.
        board.Place(2, new Vector2(-3f, -7f));
        board.Place(2, new Vector2(-3f, -5f));
        board.Host.Step(1f);
        Assert.Equal(1, Assert.IsType<TallyingManager>(board.Manager).Scored);

        board.Manager.saveController!.SaveItems();
        var (items, score) = Assert.Single(mode.Saves);
        // The restored levels 1 and 4 plus the one character left by the merge.
        Assert.Equal(3, items.Count);
        Assert.Equal(board.Manager.CurrentScore, score);

        board.Manager.EndGame();
        board.Host.Step(1.5f);
        Assert.Equal(1, mode.FailPopups);
        Assert.Equal(1, BoardMode.InPlay.Number);
    }

    [Fact]
    public void AModeWithoutABoardYetPlaysTheEndlessOneAndSaysSo()
    {
        using var host = new HeadlessHost(console: false);
        var mode = BoardMode.For(GameModeEnum.Hunting);
        Assert.Equal(GameModeEnum.Endless, mode.Kind);
        Assert.Contains(host.Warnings, w => w.Contains("Hunting"));
    }

    [Fact]
    public void WithoutABoardTheModeInPlayIsTheEndlessOne()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, BoardMode.InPlay.Number);
    }
}
