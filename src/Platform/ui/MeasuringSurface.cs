using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// A surface that does the CPU part of drawing without a GPU: corners are transformed to the screen and
/// text is measured at the size it would be rasterised, glyph by glyph. Counts what it was given.
/// </summary>
internal sealed class MeasuringSurface : IUiSurface
{
    public int Quads { get; private set; }

    public int Glyphs { get; private set; }

    public Vector2 Checksum { get; private set; }

    public void Reset()
    {
        Quads = 0;
        Glyphs = 0;
        Checksum = Vector2.Zero;
    }

    public void Stretched(Sprite? sprite, Rect local, Rect sourcePixels, Color color, in Matrix3x2 toScreen) => Corners(local, toScreen, 1);

    public void Sliced(Sprite sprite, Rect local, Color color, float unitsPerPixel, in Matrix3x2 toScreen) => Corners(local, toScreen, 9);

    public void Triangles(Texture? texture, ReadOnlySpan<DrawVertex> vertices, in Matrix3x2 toScreen)
    {
        foreach (var v in vertices) Checksum += Vector2.Transform(v.Position, toScreen);
        Quads += vertices.Length / 6;
    }

    public void Text(Font font, string text, float lineHeight, Vector2 topLeft, Color color, in Matrix3x2 toScreen)
    {
        float scale = MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
        Checksum += new Vector2(font.LineWidth(text, Font.RasterSize(lineHeight * scale)), 0f) + Vector2.Transform(topLeft, toScreen);
        Glyphs += text.Length;
    }

    public void PushClip(Rect screenRect) { }

    public void PopClip() { }

    private void Corners(Rect local, in Matrix3x2 toScreen, int quads)
    {
        Checksum += Vector2.Transform(local.Min, toScreen) + Vector2.Transform(local.Max, toScreen);
        Quads += quads;
    }
}
