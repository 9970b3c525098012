using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;
    private Sprite? _sprite;

    /// <summary>In a window, setting it starts decoding the picture, so the frame that first draws it does not wait for that.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            value?.Texture.Prefetch();
        }
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>World units drawn in Sliced and Tiled modes; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>The local rectangle drawn, around the pivot, before the transform.</summary>
    private Rect LocalRect
    {
        get
        {
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var size = DrawMode == SpriteDrawMode.Simple ? Sprite?.Size ?? Vector2.Zero : Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Rect Bounds => LocalRect.Transformed(Transform.LocalToWorld);

    internal override void Paint(SoftwareCanvas canvas)
    {
        if (Sprite is not { } sprite || Color.A <= 0f) return;
        var world = Transform.LocalToWorld;
        if (DrawMode == SpriteDrawMode.Simple)
        {
            canvas.DrawSprite(sprite, world, Color, FlipX, FlipY);
            return;
        }
        var flipped = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * world;
        canvas.DrawSliced(sprite, LocalRect, flipped, Color, 1f / sprite.PixelsPerUnit, DrawMode == SpriteDrawMode.Tiled);
    }

    internal override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        var world = Transform.LocalToWorld;
        if (DrawMode == SpriteDrawMode.Simple)
        {
            context.DrawSprite(sprite, world, Color, FlipX, FlipY);
            return;
        }
        context.PushTransform(Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * world);
        if (DrawMode == SpriteDrawMode.Sliced) context.DrawSliced(sprite, LocalRect, Color, 1f / sprite.PixelsPerUnit);
        else context.DrawTiled(sprite, LocalRect, Color, 1f / sprite.PixelsPerUnit);
        context.PopTransform();
    }
}
