/*
 * Checks whether a canvas bound to a camera still takes clicks while that camera is on, off, on
 * again and destroyed. One running count on a button over the screen centre tells the outcomes
 * apart.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.UI;

public sealed class CanvasCameraTests
{
    [Fact]
    public void ACanvasSeenThroughACameraGoesWhileTheCameraIsOffAndFallsBackToTheOverlayWhenItIsGone()
    {
        using var ui = new UiFixture();
        var button = ui.Box("Button", new Vector2(400, 400)).GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        ui.Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        ui.Canvas.WorldCamera = camera;
        ui.Host.Frame();

        ui.Click(Vector2.Zero);
        camera.Enabled = false;
        ui.Host.Frame();
        // Adds nothing to the count: with its camera off, the canvas does not catch this click.
        ui.Click(Vector2.Zero);
        Assert.Equal(1, clicks);

        camera.Enabled = true;
        ui.Host.Frame();
        ui.Click(Vector2.Zero);
        Assert.Equal(2, clicks);

        EngineObject.Destroy(camera.GameObject);
        ui.Host.Frame();
        // Counted with no camera left, because the canvas has gone back to the overlay.
        ui.Click(Vector2.Zero);
        Assert.Equal(3, clicks);
    }
}
