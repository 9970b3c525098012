/*
 * Drives the real gameplay scene with pointer and focus events through a headless host and checks
 * the character waiting at the top. A drop shows as currentFruit becoming null while its body
 * turns dynamic; a refused click leaves the same character current and kinematic.
 * MergeBoard.ScreenOf converts world points into the top-left pixel coordinates the pointer calls
 * take.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class DesktopInputTests
{
    [Fact]
    public void ATapShorterThanAFrameOnTheDropAreaDropsWhereItWasMade()
    {
        using var board = new MergeBoard();
        var waiting = board.Manager.currentFruit!;
        var at = board.ScreenOf(new Vector2(1.5f, 0f));
        // Press and release both arrive before a frame runs, so the drop cannot depend on seeing
        // the button held during one.
        board.Host.PointerDown(at.X, at.Y);
        board.Host.PointerUp(at.X, at.Y);
        board.Host.Step(0.1f);

        Assert.Null(board.Manager.currentFruit);
        Assert.Equal(RigidbodyType2D.Dynamic, waiting.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.Equal(1.5f, waiting.Transform.Position.X, 1);
    }

    [Fact]
    public void WhileTheWindowIsAwayItSaysPausedAndTheClickThatBringsItBackDropsNothing()
    {
        using var board = new MergeBoard();
        var waiting = board.Manager.currentFruit!;
        var panel = board.Host.Find("PausedOverlay")!.Transform.Children.Single().GameObject;
        Assert.False(panel.ActiveInHierarchy);

        board.Host.SetFocus(false);
        board.Host.Frame();
        Assert.True(panel.ActiveInHierarchy);
        var at = board.ScreenOf(new Vector2(-1f, 0f));
        board.Host.Tap(at.X, at.Y);
        board.Host.Step(1f);
        Assert.True(panel.ActiveInHierarchy);

        board.Host.SetFocus(true);
        // This tap only closes the panel. If it also reached the board, the character would be
        // gone after the next step.
        board.Host.Tap(at.X, at.Y);
        Assert.False(panel.ActiveInHierarchy);
        board.Host.Step(1f);
        Assert.Same(waiting, board.Manager.currentFruit);
        Assert.Equal(RigidbodyType2D.Kinematic, waiting.GetComponent<Rigidbody2D>()!.BodyType);

        // Back in the window, the next click plays.
        board.Host.Tap(at.X, at.Y);
        Assert.Null(board.Manager.currentFruit);
        Assert.Equal(RigidbodyType2D.Dynamic, waiting.GetComponent<Rigidbody2D>()!.BodyType);
    }
}
