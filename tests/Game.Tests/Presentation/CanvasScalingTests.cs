/*
 * Checks how two canvas components choose between matching width and height for a given screen
 * size, and which camera the board's canvases use. The theories build a canvas through CanvasWith,
 * which runs one frame so the component can set its match value, and then read it back. The last
 * test takes a whole MergeBoard and splits its canvases by name into those of the scene and those
 * that outlive it.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class CanvasScalingTests
{
    /// <summary>
    /// The caller owns the host passed out and must dispose it once the canvas has been read.
    /// </summary>
    private static Canvas CanvasWith<T>(int width, int height, out HeadlessHost host) where T : Component, new()
    {
        host = new HeadlessHost(width, height);
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<T>();
        host.Frame();
        return canvas;
    }

    /// <summary>
    /// The scales follow from a 1080 by 1920 reference: with match 1, 1080 / 1920 = 0.5625 whatever
    /// the width; with match 0, 540 / 1080 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0.5625f)] // 16:9: the height decides
    [InlineData(2560, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1920, 0f, 1f)] // 9:16 exactly: the width
    [InlineData(1080, 2400, 0f, 1f)] // taller than 9:16: the width
    [InlineData(540, 960, 0f, 0.5f)]
    public void TheAutoScalerMatchesHeightOnScreensWiderThan9By16AndWidthOtherwise(int width, int height, float match, float scale)
    {
        var canvas = CanvasWith<AutoScalerCanvas>(width, height, out var host);
        using (host)
        {
            Assert.Equal(match, canvas.MatchWidthOrHeight);
            Assert.Equal(scale, canvas.ScaleFactor, 4);
        }
    }

    [Theory]
    [InlineData(1920, 1080, 0.5f)]
    [InlineData(1500, 1000, 0.75f)] // 3:2 exactly is not wider than 3:2
    [InlineData(1080, 1920, 0.75f)]
    public void TheResponsiveCanvasLeansToItsWidthOnlyOnScreensWiderThan3By2(int width, int height, float match)
    {
        var canvas = CanvasWith<ResponsiveUI>(width, height, out var host);
        using (host) Assert.Equal(match, canvas.MatchWidthOrHeight);
    }

    [Fact]
    public void TheBoardsCanvasesRenderThroughTheSceneCameraTheyShowWith()
    {
        using var board = new MergeBoard();
        var camera = Camera.Main!;
        var canvases = board.Host.FindObjects<AutoScalerCanvas>().Select(a => a.GetComponent<Canvas>()!).ToList();
        string[] lasting = ["CutsceneManager", "PausedOverlay", "PopupUI"];
        var scene = canvases.Where(c => !lasting.Contains(c.Name)).ToList();
        // Without this, a wrong name filter could leave the list empty and the next check would
        // pass on nothing.
        Assert.NotEmpty(scene);
        Assert.All(scene, c => Assert.Equal((RenderMode.ScreenSpaceCamera, camera), (c.RenderMode, c.WorldCamera)));
        Assert.Same(camera, PopupManager.Instance!.Camera);
        // The scene cover, the paused card and the popup layer outlive every scene: made before the first camera, they stay over everything.
        Assert.All(canvases.Where(c => lasting.Contains(c.Name)), c => Assert.Null(c.WorldCamera));
    }
}
