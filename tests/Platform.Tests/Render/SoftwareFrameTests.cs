using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Render;

/// <summary>
/// Frames drawn by CPU, on a 20 × 10 pixel screen whose camera shows 20 × 10 world units, so one unit is
/// one pixel and a sprite's corners land on known pixels.
/// </summary>
public class SoftwareFrameTests
{
    private const int Width = 20, Height = 10;
    private static readonly Color Background = new(0f, 0f, 0f);

    // A 2 × 2 picture: red, blue on the top row; green, white under them.
    private static Sprite Quadrants() =>
        Sprite.Create(Texture.FromPixels("quadrants", 2, 2, [0xFF0000FFu, 0x0000FFFFu, 0x00FF00FFu, 0xFFFFFFFFu]), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 1f);

    private static (byte R, byte G, byte B) At(byte[] rgba, int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    private static byte[] Draw(Action<SpriteRenderer> setUp)
    {
        using var rt = new GameRuntime();
        rt.Host.SetSize(Width, Height);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Background;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var sprite = new GameObject("Picture").AddComponent<SpriteRenderer>();
        sprite.Sprite = Quadrants();
        // 4 × 4 units from (-2, -2) to (2, 2): pixels 8 to 11 across, rows 3 to 6 down.
        sprite.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        setUp(sprite);
        var rgba = new byte[Width * Height * 4];
        SoftwareFrame.Paint(rgba, Width, Height);
        return rgba;
    }

    [Theory]
    [InlineData(false, false, 255, 0, 0, 0, 0, 255)]
    [InlineData(true, false, 0, 0, 255, 255, 0, 0)]
    [InlineData(false, true, 0, 255, 0, 255, 255, 255)]
    public void ASpriteLandsOnItsPixelsTheRightWayUpAndFlipsAboutItsPivot(bool flipX, bool flipY, int tlR, int tlG, int tlB, int trR, int trG, int trB)
    {
        var rgba = Draw(s => (s.FlipX, s.FlipY) = (flipX, flipY));
        Assert.Equal(((byte)tlR, (byte)tlG, (byte)tlB), At(rgba, 8, 3));
        Assert.Equal(((byte)trR, (byte)trG, (byte)trB), At(rgba, 11, 3));
        // Outside the sprite: the camera's background, opaque.
        Assert.Equal(((byte)0, (byte)0, (byte)0), At(rgba, 7, 3));
        Assert.Equal(((byte)0, (byte)0, (byte)0), At(rgba, 8, 7));
        Assert.All(Enumerable.Range(0, Width * Height), p => Assert.Equal(255, rgba[p * 4 + 3]));
    }

    [Fact]
    public void ATintedHalfSeeThroughSpriteBlendsOverTheBackground()
    {
        var rgba = Draw(s => s.Color = new Color(1f, 1f, 1f, 0.5f));
        Assert.Equal(((byte)128, (byte)128, (byte)128), At(rgba, 11, 6));
        Assert.Equal(((byte)128, (byte)0, (byte)0), At(rgba, 8, 3));
    }

    [Fact]
    public void AMovedAndTurnedSpriteFollowsItsTransform()
    {
        // A quarter turn anticlockwise brings the top-right (blue) quadrant to the top-left.
        var rgba = Draw(s =>
        {
            s.Transform.Position = new Vector3(5f, 0f, 0f);
            s.Transform.Rotation = 90f;
        });
        Assert.Equal(((byte)0, (byte)0, (byte)255), At(rgba, 13, 3));
        Assert.Equal(((byte)0, (byte)0, (byte)0), At(rgba, 8, 3));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBordersAndStretchesItsMiddle()
    {
        // 3 × 3: a red ring of one pixel around a blue middle, the ring being the border.
        uint r = 0xFF0000FFu, b = 0x0000FFFFu;
        var ring = Sprite.Create(Texture.FromPixels("ring", 3, 3, [r, r, r, r, b, r, r, r, r]), new Rect(0, 0, 3, 3), new Vector2(0.5f, 0.5f), 1f, new Vector4(1f, 1f, 1f, 1f));
        var rgba = Draw(s =>
        {
            s.Sprite = ring;
            s.Transform.LocalScale = Vector3.One;
            s.DrawMode = SpriteDrawMode.Sliced;
            s.Size = new Vector2(8f, 6f);
        });
        // From (-4, -3) to (4, 3): pixels 6 to 13 across, rows 2 to 7 down; the ring one pixel wide.
        Assert.Equal(((byte)255, (byte)0, (byte)0), At(rgba, 6, 2));
        Assert.Equal(((byte)255, (byte)0, (byte)0), At(rgba, 13, 5));
        Assert.Equal(((byte)0, (byte)0, (byte)255), At(rgba, 7, 3));
        Assert.Equal(((byte)0, (byte)0, (byte)255), At(rgba, 12, 6));
        Assert.Equal(((byte)0, (byte)0, (byte)0), At(rgba, 14, 5));
    }
}
