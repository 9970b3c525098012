/*
 * Checks the camera's size in three places: the pure calculation in BoardCamera.Fit, the Home
 * scene on different screen shapes, and a running board that is resized or revived. Sizes are
 * orthographic, so they are half the height of the view in world units.
 */
using System.Numerics;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class BoardCameraTests
{
    /// <summary>
    /// In the fourth row the width decides: 6 × 1440 / 540 is 16. In the last the banner leaves 800
    /// of 1000 pixels, so a half-height of 10 needs 12.5, and the camera drops 2.5, half of the
    /// banner's 5 units. Rows one and three stop at the minimum of 9.6.
    /// </summary>
    [Theory]
    // box half-extents, screen, banner pixels | sizes in play and zoomed out, camera y
    [InlineData(4.8f, 6.6f, 1080f, 1920f, 0f, 9.6f, 10.6f, 0f)]
    [InlineData(4.8f, 10f, 1080f, 1920f, 0f, 10f, 11f, 0f)]
    [InlineData(4.8f, 6.6f, 1080f, 1080f, 0f, 9.6f, 10.6f, 0f)]
    [InlineData(6f, 6.6f, 540f, 1440f, 0f, 16f, 17f, 0f)]
    [InlineData(4.8f, 10f, 1000f, 1000f, 200f, 12.5f, 13.75f, -2.5f)]
    public void TheBoxsWidthFitsAboveTheBannerAndTheViewIsNeverSmallerThanItsMinimum(
        float ex, float ey, float width, float height, float banner, float original, float zoomOut, float cameraY)
    {
        var fit = BoardCamera.Fit(new Vector2(ex, ey), width, height, banner);
        Assert.Equal(original, fit.OriginalSize, 3);
        Assert.Equal(zoomOut, fit.ZoomOutSize, 3);
        Assert.Equal(cameraY, fit.CameraY, 3);
    }

    /// <summary>
    /// Exactly 9:16 still gets 10; one pixel narrower, 1079 by 1920, already counts as taller and
    /// gets 12.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 12f)]
    [InlineData(1080, 1920, 10f)]
    [InlineData(1920, 1080, 10f)]
    [InlineData(1079, 1920, 12f)]
    public void TheHomeScreensCameraIsTallerOnScreensTallerThanNineBySixteen(int width, int height, float size)
    {
        using var host = new HeadlessHost(width, height, console: false);
        // The services and the scene list must exist before LoadScene can build Home by name.
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        host.LoadScene(HomeScene.Name);
        host.Frame();
        Assert.Equal(size, Camera.Main!.OrthographicSize);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 1200)]
    [InlineData(960, 960)]
    public void AfterTheWindowChangesSizeMidGameTheWholeBoxIsInViewAndAPressHighInItAims(int width, int height)
    {
        using var board = new MergeBoard();
        board.Host.Step(1.1f);
        board.Host.Resize(width, height);
        board.Host.Frame();

        // The walls' outer faces.
        Assert.InRange(board.ScreenOf(new Vector2(-4.94f, 0f)).X, 0f, width);
        Assert.InRange(board.ScreenOf(new Vector2(4.94f, 0f)).X, 0f, width);
        // Kept before the drag, because the drop empties currentFruit and the landing column is
        // read from this object.
        var waiting = board.Manager.currentFruit!;
        // The points are converted after the resize, so they use the refitted camera. The press at
        // height 4 must fall on the drop area and not among the controls.
        board.Host.Drag(board.ScreenOf(new Vector2(0f, 4f)), board.ScreenOf(new Vector2(2f, 4f)));
        Assert.Null(board.Manager.currentFruit);
        Assert.Equal(2f, waiting.Transform.Position.X, 1);
    }

    [Fact]
    public void ARevivalReturnsTheCameraToTheViewTheGameWasPlayedAt()
    {
        using var board = new MergeBoard();
        board.Host.Step(1.5f);
        // Taken before the game ends, since ending it may change the view; the revival must bring
        // back this very size.
        float played = Camera.Main!.OrthographicSize;
        board.Manager.EndGame();
        board.Host.Step(1.5f);
        ZanyxMerge.Game.Foundation.Observer.Instance.Notify(MergoGameManager.REVIVAL_GAME);
        board.Host.Step(1.5f);
        Assert.Equal(played, Camera.Main!.OrthographicSize, 3);
    }
}
