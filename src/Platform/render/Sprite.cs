using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A rectangle of a texture with a pivot and a scale to world units. Texture pixel rectangles have their
/// origin at the bottom-left of the texture, y up, like the world.
/// </summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name;
    }

    public Texture Texture { get; }

    /// <summary>Pixels of the texture, origin bottom-left.</summary>
    public Rect Rect { get; }

    /// <summary>The point the sprite is placed and rotated by, 0..1 across its rectangle from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public string Name { get; }

    /// <summary>World units: the rectangle's size over pixels per unit.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>The rectangle as texture coordinates, 0..1 from the bottom-left.</summary>
    internal Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pixelsPerUnit, 0f);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
        {
            throw new ArgumentException($"Rect {rect} is not inside texture '{texture.Name}' ({texture.Width}x{texture.Height})", nameof(rect));
        }
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border, texture.Name);
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>A smooth-edged disc with an outline <paramref name="outlinePx"/> wide inside its edge (placeholder art).</summary>
    public static Sprite Circle(string name, int diameterPx, Color fill, Color outline, float outlinePx = 2f, float pixelsPerUnit = 100f)
    {
        var texture = ShapeRasterizer.RoundedBox(name, diameterPx, diameterPx, diameterPx / 2f, fill, outline, outlinePx);
        return Create(texture, pixelsPerUnit);
    }

    /// <summary>A rounded rectangle whose corners are its nine-slice borders, so it stretches to any size.</summary>
    public static Sprite RoundedBox(string name, int widthPx, int heightPx, float radiusPx, Color fill, Color outline, float outlinePx = 2f, float pixelsPerUnit = 100f)
    {
        var texture = ShapeRasterizer.RoundedBox(name, widthPx, heightPx, radiusPx, fill, outline, outlinePx);
        float b = MathF.Ceiling(Math.Max(radiusPx, outlinePx) + 1f);
        return Create(texture, new Rect(0, 0, widthPx, heightPx), new Vector2(0.5f, 0.5f), pixelsPerUnit, new Vector4(b, b, b, b));
    }

    public override string ToString() => $"{Name} {Rect}";
}
