using System.Numerics;
using FontStashSharp;

namespace ZanyxMerge.Platform;

/// <summary>
/// A TTF or OTF typeface, rasterised on demand at the pixel size it is drawn at, so text stays sharp at
/// any zoom. Measuring needs no GPU: glyph metrics come from the font file.
/// </summary>
public sealed class Font
{
    /// <summary>Resource path of the font used when none is given.</summary>
    public const string DefaultPath = "Fonts/Quicksand-Bold";

    // Metrics are read at one size and scaled; text is drawn at its own size.
    private const int MeasureSize = 64;

    private readonly FontSystem _system;

    private Font(string name, byte[] data)
    {
        Name = name;
        _system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
        try
        {
            _system.AddFont(data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _system.Dispose();
            throw new InvalidDataException($"not a readable font ({e.Message})", e);
        }
    }

    public string Name { get; }

    /// <summary>The default font, or null (logged) when its file is missing.</summary>
    public static Font? Default => Resources.Load<Font>(DefaultPath);

    internal static Font Load(string path) => new(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>Width and height of <paramref name="text"/> in the units of <paramref name="lineHeight"/>; lines split at '\n'.</summary>
    public Vector2 Measure(string text, float lineHeight)
    {
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        float width = text.Length == 0 ? 0f : _system.GetFont(MeasureSize).MeasureString(text).X;
        return new Vector2(width * lineHeight / MeasureSize, lines * lineHeight);
    }

    /// <summary>Width of one line in pixels when drawn at <paramref name="pixelSize"/>.</summary>
    internal float LineWidth(string line, int pixelSize) => line.Length == 0 ? 0f : AtPixelSize(pixelSize).MeasureString(line).X;

    internal DynamicSpriteFont AtPixelSize(int pixelSize) => _system.GetFont(pixelSize);

    /// <summary>The whole pixel size glyphs are rasterised at for a line height of <paramref name="pixels"/>.</summary>
    internal static int RasterSize(float pixels) => Math.Clamp((int)MathF.Round(pixels), 4, 256);

    public override string ToString() => Name;
}
