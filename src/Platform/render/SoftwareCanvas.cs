using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A frame drawn by the CPU into RGBA bytes (rows top to bottom), for a clip made away from the window: the
/// same sprite primitive as the GPU pass, sampled nearest and blended over an opaque background. It reads
/// the textures' own pixels, so it draws in a headless runtime, where nothing is ever uploaded.
/// </summary>
internal sealed class SoftwareCanvas
{
    private readonly byte[] _rgba;
    private readonly SoftwarePixels _pixels;
    private readonly List<DrawContext.Segment> _columns = new();
    private readonly List<DrawContext.Segment> _rows = new();
    private Matrix3x2 _worldToPixels;

    public SoftwareCanvas(byte[] rgba, int width, int height, SoftwarePixels pixels)
    {
        _pixels = pixels;
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{rgba.Length} bytes do not hold {width}x{height} pixels", nameof(rgba));
        _rgba = rgba;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public void Clear(Color color)
    {
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B);
        for (int i = 0; i < _rgba.Length; i += 4)
        {
            _rgba[i] = r;
            _rgba[i + 1] = g;
            _rgba[i + 2] = b;
            _rgba[i + 3] = 255;
        }
    }

    /// <summary>World units to be drawn next: <paramref name="view"/> (y up) fills the canvas.</summary>
    public void BeginWorld(Rect view)
    {
        float sx = Width / view.Width, sy = Height / view.Height;
        _worldToPixels = new Matrix3x2(sx, 0f, 0f, -sy, -view.X * sx, view.YMax * sy);
    }

    /// <summary>As <see cref="DrawContext.DrawSliced"/> (and its tiled form) under <paramref name="world"/>: the borders keep their size, the middle stretches or repeats.</summary>
    public void DrawSliced(Sprite sprite, Rect dest, in Matrix3x2 world, Color color, float unitsPerPixel, bool tiled)
    {
        if (color.A <= 0f) return;
        var texture = sprite.Texture;
        var r = sprite.Rect;
        var border = sprite.Border;
        DrawContext.Slice(_columns, dest.Width, r.X, r.Width, border.X, border.Z, unitsPerPixel, tiled, texture.Width);
        DrawContext.Slice(_rows, dest.Height, r.Y, r.Height, border.Y, border.W, unitsPerPixel, tiled, texture.Height);
        foreach (var row in _rows)
        {
            foreach (var col in _columns)
            {
                var source = new Rect(col.T0 * texture.Width, row.T0 * texture.Height, (col.T1 - col.T0) * texture.Width, (row.T1 - row.T0) * texture.Height);
                DrawRegion(texture, source, dest.X + col.P0, dest.Y + row.P0, dest.X + col.P1, dest.Y + row.P1, world, color);
            }
        }
    }

    /// <summary>As <see cref="DrawContext.DrawSprite"/>: local units are the sprite's world units, origin at the pivot.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 world, Color color, bool flipX = false, bool flipY = false)
    {
        if (color.A <= 0f) return;
        var size = sprite.Size;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        if (flipX) (x0, x1) = (x1, x0);
        if (flipY) (y0, y1) = (y1, y0);
        DrawRegion(sprite.Texture, sprite.Rect, x0, y0, x1, y1, world, color);
    }

    // Texture pixels <paramref name="rect"/> (rows from the bottom) over the local box from (x0, y0) to (x1, y1), which may run backwards to mirror.
    private void DrawRegion(Texture texture, Rect rect, float x0, float y0, float x1, float y1, in Matrix3x2 world, Color color)
    {
        if (x0 == x1 || y0 == y1 || _pixels.Of(texture) is not { } source) return;
        var toPixels = world * _worldToPixels;
        if (!Matrix3x2.Invert(toPixels, out var toLocal)) return;
        var a = Vector2.Transform(new Vector2(x0, y0), toPixels);
        var b = Vector2.Transform(new Vector2(x1, y0), toPixels);
        var c = Vector2.Transform(new Vector2(x1, y1), toPixels);
        var d = Vector2.Transform(new Vector2(x0, y1), toPixels);
        int left = Math.Max(0, (int)MathF.Floor(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X))));
        int right = Math.Min(Width, (int)MathF.Ceiling(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X))));
        int top = Math.Max(0, (int)MathF.Floor(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y))));
        int bottom = Math.Min(Height, (int)MathF.Ceiling(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y))));
        float invW = 1f / (x1 - x0), invH = 1f / (y1 - y0);
        for (int py = top; py < bottom; py++)
        {
            for (int px = left; px < right; px++)
            {
                var local = Vector2.Transform(new Vector2(px + 0.5f, py + 0.5f), toLocal);
                float u = (local.X - x0) * invW, v = (local.Y - y0) * invH;
                if (u < 0f || u >= 1f || v < 0f || v >= 1f) continue;
                // Sprite rectangles count rows from the bottom; the texture's pixels from the top.
                int tx = Math.Clamp((int)(rect.X + u * rect.Width), 0, texture.Width - 1);
                int ty = Math.Clamp(texture.Height - 1 - (int)(rect.Y + v * rect.Height), 0, texture.Height - 1);
                Blend(py * Width + px, source, (ty * texture.Width + tx) * 4, color);
            }
        }
    }

    private void Blend(int pixel, byte[] source, int at, Color tint)
    {
        float alpha = source[at + 3] / 255f * tint.A;
        if (alpha <= 0f) return;
        int i = pixel * 4;
        _rgba[i] = Mix(_rgba[i], source[at] / 255f * tint.R, alpha);
        _rgba[i + 1] = Mix(_rgba[i + 1], source[at + 1] / 255f * tint.G, alpha);
        _rgba[i + 2] = Mix(_rgba[i + 2], source[at + 2] / 255f * tint.B, alpha);
    }

    private static byte Mix(byte under, float over, float alpha) => (byte)Math.Clamp(under + (over * 255f - under) * alpha + 0.5f, 0f, 255f);

    private static byte ToByte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0f, 255f);
}
