/*
 * Checks what an orthographic camera shows, how it converts between screen, viewport and world
 * points, and which camera counts as the main one. Each test opens a GameRuntime before it builds
 * objects, and the geometry tests set the host size in pixels before they read the camera, because
 * the width of the view follows from the aspect ratio. MakeCamera puts the camera under test on an
 * object of its own.
 */
using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Render;

public class CameraTests
{
    private static Camera MakeCamera(GameRuntime rt, string name = "Camera", string tag = "Untagged")
    {
        var obj = new GameObject(name) { Tag = tag };
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// Height is twice the size and width is height times aspect: 540 / 960 = 0.5625, so size 5
    /// gives 5.625 by 10 and size 12 gives 13.5 by 24.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 5f, 5.625f, 10f)]
    [InlineData(1920, 1080, 5f, 17.777779f, 10f)]
    [InlineData(540, 960, 12f, 13.5f, 24f)]
    public void OrthographicSizeIsHalfTheVisibleHeight(int width, int height, float size, float expectedWidth, float expectedHeight)
    {
        using var rt = new GameRuntime();
        rt.Host.SetSize(width, height);
        var camera = MakeCamera(rt);
        camera.OrthographicSize = size;
        camera.Transform.Position = new Vector3(1, 2, -10);

        var view = camera.VisibleWorldRect;

        Assert.Equal(expectedWidth, view.Width, 4);
        Assert.Equal(expectedHeight, view.Height, 4);
        Assert.Equal(new Vector2(1, 2), view.Center);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(270f, 480f)]
    [InlineData(13.5f, 900.25f)]
    public void ScreenAndWorldPointsRoundTrip(float x, float y)
    {
        using var rt = new GameRuntime();
        rt.Host.SetSize(540, 960);
        var camera = MakeCamera(rt);
        camera.OrthographicSize = 6f;
        camera.Transform.Position = new Vector3(2, -3, -10);

        // The z passed in is the distance in front of the camera: from z -10, a distance of 10
        // lands on world z 0, and the way back must give 10 again.
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, 10));
        var back = camera.WorldToScreenPoint(world);

        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(10f, back.Z, 4);
        Assert.Equal(0f, world.Z, 4);
    }

    [Fact]
    public void ScreenOriginIsTheBottomLeftOfTheView()
    {
        using var rt = new GameRuntime();
        rt.Host.SetSize(540, 960);
        var camera = MakeCamera(rt);
        camera.Transform.Position = new Vector3(1, 1, 0);

        var bottomLeft = camera.ScreenToWorldPoint(Vector3.Zero);
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 0));

        // No size is set in this test, so the numbers rest on a default of 5: the bottom is 1 - 5
        // = -4 and the left edge is 1 - 2.8125.
        Assert.Equal(1f - 5.625f / 2f, bottomLeft.X, 4);
        Assert.Equal(-4f, bottomLeft.Y, 4);
        Assert.Equal(new Vector3(1, 1, 0), centre);
    }

    [Fact]
    public void MainIsTheEnabledTaggedCameraElseTheFirstEnabled()
    {
        using var rt = new GameRuntime();
        var first = MakeCamera(rt, "First");
        var tagged = MakeCamera(rt, "Tagged", "MainCamera");

        Assert.Same(tagged, Camera.Main);

        // Inactive object and disabled component are tried in turn, as either must take a camera
        // out of the choice.
        tagged.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
