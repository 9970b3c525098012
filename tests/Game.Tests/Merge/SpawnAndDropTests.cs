/*
 * Plays a merge board through mouse, touch and keys, and checks when the waiting character drops,
 * where it ends up and which levels may spawn. Each test builds its own MergeBoard, turns world
 * points into screen points with ScreenOf, feeds input through board.Host and then reads
 * board.Manager. While currentFruit is set, a character waits with a Kinematic body; a drop clears
 * it, makes the body Dynamic and puts the character under board.Board. The tests advance time
 * themselves with Step and Frame, so delays are counted in game time.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class SpawnAndDropTests
{
    [Fact]
    public void APressOnTheDropAreaSlidesTheCharacterAndItsReleaseDropsItWhereTheNextOneAppears()
    {
        using var board = new MergeBoard();
        var waiting = board.Manager.currentFruit!;
        var from = board.ScreenOf(new Vector2(0f, 0f));
        var to = board.ScreenOf(new Vector2(2.5f, 0f));
        board.Host.Drag(from, to);

        // The slot stays empty between a drop and the next spawn, so null here means the release
        // did drop the character.
        Assert.Null(board.Manager.currentFruit);
        Assert.Equal(RigidbodyType2D.Dynamic, waiting.GetComponent<Rigidbody2D>()!.BodyType);
        // The whole number as third argument counts decimal places, so x has to round to 2.5.
        Assert.Equal(2.5f, waiting.Transform.Position.X, 1);
        // 0.6 seconds is enough for the next character to appear, and it takes over the x of the
        // last drop instead of starting in the middle.
        board.Host.Step(0.6f);
        Assert.NotNull(board.Manager.currentFruit);
        Assert.Equal(2.5f, board.Manager.currentFruit!.Transform.Position.X, 1);
    }

    [Fact]
    public void PressesOutsideTheDropAreaOrInTheTopQuarterNeverDrop()
    {
        using var board = new MergeBoard();
        var waiting = board.Manager.currentFruit!;
        var outside = board.ScreenOf(new Vector2(7f, 0f));
        // The press at x = 7 misses the drop area although the release at x = 1 is over it, so
        // where the press began decides.
        board.Host.Drag(outside, board.ScreenOf(new Vector2(1f, 0f)));
        board.Host.Click(Screen.Width / 2f, Screen.Height * 0.1f);
        Assert.Same(waiting, board.Manager.currentFruit);
        Assert.Equal(RigidbodyType2D.Kinematic, waiting.GetComponent<Rigidbody2D>()!.BodyType);
    }

    [Fact]
    public void KeysAimWithinTheRangeAndSpaceDropsOnceEvenWhenPressedAgain()
    {
        using var board = new MergeBoard();
        var waiting = board.Manager.currentFruit!;
        board.Host.KeyDown(KeyCode.RightArrow);
        // Three seconds of holding the key would carry the character past the edge, so it has to
        // stop exactly at maxX.
        board.Host.Step(3f);
        board.Host.KeyUp(KeyCode.RightArrow);
        Assert.Equal(board.Manager.maxX, waiting.Transform.Position.X, 3);

        board.Host.PressKey(KeyCode.Space);
        // The second press comes before a new character has spawned and finds nothing to drop, so
        // the board must still hold a single child.
        board.Host.PressKey(KeyCode.Space);
        Assert.Equal(1, board.Board.Children.Count(c => c.GameObject == waiting));
        Assert.Null(board.Manager.currentFruit);
        Assert.Single(board.Board.Children);
    }

    [Fact]
    public void NothingDropsWhileTheGameIsPaused()
    {
        using var board = new MergeBoard();
        board.Manager.IsPause = true;
        board.Host.PressKey(KeyCode.Space);
        board.Host.Drag(board.ScreenOf(Vector2.Zero), board.ScreenOf(new Vector2(1f, 0f)));
        Assert.NotNull(board.Manager.currentFruit);
        // The waiting character is not a child of the board until it drops, so an empty board and
        // a filled slot together rule out a drop.
        Assert.Empty(board.Board.Children);
    }

    [Theory]
    [InlineData(false, new[] { 0, 1, 2 })]
    [InlineData(true, new[] { 0, 1, 2, 3, 4 })]
    public void OnlyTheFirstThreeLevelsSpawnUntilALevelSevenIsFormed(bool opened, int[] levels)
    {
        using var board = new MergeBoard();
        board.Manager.spawnTargetFruit = opened;
        var seen = new HashSet<int>();
        // The spawn level is drawn from the clock's millisecond, so going through all 1000 values
        // collects every level that can come up, with no luck involved. Levels count from 0: the
        // closed set is 0 to 2, and spawnTargetFruit widens it to 0 to 4.
        for (int ms = 0; ms < 1000; ms++)
        {
            board.Manager.clockMillisecond = () => ms;
            board.Manager.RandomIndex();
            seen.Add(board.Manager.randomIndex);
        }
        Assert.Equal(levels, seen.OrderBy(l => l));
    }

    [Fact]
    public void AReleaseOutsideTheWindowOrAfterTheWindowLostFocusNeverDrops()
    {
        using var board = new MergeBoard();
        var waiting = board.Manager.currentFruit!;
        var start = board.ScreenOf(Vector2.Zero);
        board.Host.PointerDown(start.X, start.Y);
        // A frame after each pointer event lets the board see press, move and release one by one.
        board.Host.Frame();
        board.Host.PointerMove(-20f, start.Y);
        board.Host.Frame();
        board.Host.PointerUp(-20f, start.Y);
        board.Host.Frame();
        Assert.Same(waiting, board.Manager.currentFruit);

        board.Host.PointerDown(start.X, start.Y);
        board.Host.Frame();
        // The release arrives while the window has no focus, and regaining focus must not turn it
        // into a late drop.
        board.Host.SetFocus(false);
        board.Host.PointerUp(start.X, start.Y);
        board.Host.Frame();
        board.Host.SetFocus(true);
        board.Host.Frame();
        Assert.Same(waiting, board.Manager.currentFruit);

        // An ordinary drag still drops, so the two abandoned presses left no state behind that
        // blocks input.
        board.Host.Drag(start, board.ScreenOf(new Vector2(1f, 0f)));
        Assert.Null(board.Manager.currentFruit);
    }

    [Fact]
    public void ATouchSlidesTheCharacterFromAnywhereBelowTheControlsAndDropsItOnlyWhenItBeganOnTheDropArea()
    {
        using var board = new MergeBoard();
        var waiting = board.Manager.currentFruit!;
        // A touch that begins at x = 7, outside the drop area, still aims the character but does
        // not drop it on release.
        board.Host.Swipe(board.ScreenOf(new Vector2(7f, 0f)), board.ScreenOf(new Vector2(-1.5f, 0f)));
        Assert.Same(waiting, board.Manager.currentFruit);
        Assert.Equal(-1.5f, waiting.Transform.Position.X, 1);

        board.Host.Swipe(new Vector2(Screen.Width / 2f, Screen.Height * 0.1f), board.ScreenOf(new Vector2(3f, 0f)));
        Assert.Same(waiting, board.Manager.currentFruit);

        // The finger ends at x = 9, but the character stops at 4, the end of its range, and the
        // next one appears there too.
        board.Host.Swipe(board.ScreenOf(Vector2.Zero), board.ScreenOf(new Vector2(9f, 0f)));
        Assert.Null(board.Manager.currentFruit);
        Assert.Equal(RigidbodyType2D.Dynamic, waiting.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.Equal(4f, waiting.Transform.Position.X, 3);
        board.Host.Step(0.6f);
        Assert.Equal(4f, board.Manager.currentFruit!.Transform.Position.X, 1);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("touch")]
    public void APressMadeBeforeTheNextCharacterAppearsAimsAndDropsItOnceItDoes(string pointer)
    {
        using var board = new MergeBoard();
        board.Host.Step(1.1f);
        // The first drop brings the camera in; the press is made in the gap after a later one.
        board.Host.PressKey(KeyCode.Space);
        board.Host.Step(1.5f);
        board.Host.PressKey(KeyCode.Space);
        Assert.Null(board.Manager.currentFruit);
        board.Host.Step(0.2f);

        // Screen points are worked out only now, after the camera has moved, because the same
        // world point showed elsewhere on the screen before.
        var start = board.ScreenOf(Vector2.Zero);
        var end = board.ScreenOf(new Vector2(-2.5f, 0f));
        if (pointer == "mouse") board.Host.PointerDown(start.X, start.Y);
        else board.Host.TouchDown(start.X, start.Y);
        // The pointer is still held down when the character appears, so the same press has to be
        // taken up by a character that did not exist when it began.
        Assert.True(board.Host.StepUntil(() => board.Manager.currentFruit is not null, 1f));
        var waiting = board.Manager.currentFruit!;
        board.Host.Frame();
        if (pointer == "mouse") board.Host.PointerMove(end.X, end.Y);
        else board.Host.TouchMove(end.X, end.Y);
        board.Host.Step(0.1f);
        Assert.Equal(-2.5f, waiting.Transform.Position.X, 1);
        if (pointer == "mouse") board.Host.PointerUp(end.X, end.Y);
        else board.Host.TouchUp(end.X, end.Y);
        board.Host.Frame();
        board.Host.Frame();

        Assert.Null(board.Manager.currentFruit);
        Assert.Equal(RigidbodyType2D.Dynamic, waiting.GetComponent<Rigidbody2D>()!.BodyType);
    }
}
