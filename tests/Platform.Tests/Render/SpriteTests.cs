/*
 * Checks sprite sizes in world units, the limits on a sprite's source rectangle, and the bounds a
 * SpriteRenderer reports. Pixels become units by dividing by pixels per unit, and the renderer
 * then applies pivot, scale and position. Tests that need only a sprite run without a GameRuntime,
 * while those that create objects open one first.
 */
using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Render;

public class SpriteTests
{
    /// <summary>
    /// The 200 by 100 rects cut from it have to fit: at offset (16, 8) they reach x 216 of 256 and
    /// y 108 of 128.
    /// </summary>
    private static readonly Texture Sheet = Texture.FromPixels("sheet", 256, 128, new uint[256 * 128]);

    [Theory]
    [InlineData(100f, 2f, 1f)]
    [InlineData(50f, 4f, 2f)]
    [InlineData(200f, 1f, 0.5f)]
    public void SizeIsTheRectOverPixelsPerUnit(float ppu, float width, float height)
    {
        var sprite = Sprite.Create(Sheet, new Rect(16, 8, 200, 100), new Vector2(0.5f, 0.5f), ppu);

        Assert.Equal(new Vector2(width, height), sprite.Size);
    }

    [Fact]
    public void RectOutsideTheTextureIsRejected()
    {
        // 100 + 200 = 300 runs past the width of 256. The next call has a rect that fits, so its
        // zero pixels per unit is what gets refused.
        Assert.Throws<ArgumentException>(() => Sprite.Create(Sheet, new Rect(100, 0, 200, 100), Vector2.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(Sheet, new Rect(0, 0, 10, 10), Vector2.Zero, 0f));
    }

    /// <summary>
    /// At 100 pixels per unit the rect is 2 by 1 units, and scale 2 makes it 4 by 2. The minimum is
    /// position minus pivot times size: a pivot of 0.5 gives 1 - 2 = -1 and 1 - 1 = 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, -1f, 0f)]
    [InlineData(1f, 0f, -3f, 1f)]
    public void RendererBoundsFollowPivotPositionAndScale(float pivotX, float pivotY, float minX, float minY)
    {
        using var rt = new GameRuntime();
        var obj = new GameObject("s");
        obj.Transform.Position = new Vector3(1, 1, 0);
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(Sheet, new Rect(0, 0, 200, 100), new Vector2(pivotX, pivotY));

        var bounds = renderer.Bounds;

        Assert.Equal(minX, bounds.X, 4);
        Assert.Equal(minY, bounds.Y, 4);
        Assert.Equal(4f, bounds.Width, 4);
        Assert.Equal(2f, bounds.Height, 4);
    }

    [Fact]
    public void SlicedRendererIsAsLargeAsItsSize()
    {
        using var rt = new GameRuntime();
        var renderer = new GameObject("panel").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.RoundedBox("panel", 64, 64, 20f, Color.White, Color.Black);
        // Before slicing, the size comes from the sprite: 64 pixels at 100 per unit.
        Assert.Equal(new Vector2(0.64f, 0.64f), renderer.Size);

        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(3f, 1f);

        // The object stands at the origin with a centred pivot, so the bounds run from minus half
        // the assigned size.
        Assert.Equal(new Rect(-1.5f, -0.5f, 3f, 1f), renderer.Bounds);
        Assert.True(renderer.Sprite.Border.X >= 20f, "corners are inside the nine-slice borders");
    }

    [Fact]
    public void CircleIsItsDiameterWide()
    {
        var circle = Sprite.Circle("c", 50, Color.Red, Color.Black);

        Assert.Equal(50, circle.Texture.Width);
        Assert.Equal(50, circle.Texture.Height);
        Assert.Equal(new Vector2(0.5f, 0.5f), circle.Size);
    }
}
