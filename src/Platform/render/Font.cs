using System.Numerics;
using FontStashSharp;

namespace ZanyxMerge.Platform;

/// <summary>
/// A TTF or OTF typeface, rasterised on demand at the pixel size it is drawn at, so text stays sharp at
/// any zoom. Measuring needs no GPU: glyph metrics come from the font file.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "Fonts are resources kept for the whole run, like their font system")]
public sealed class Font
{
    /// <summary>Resource path of the font used when none is given.</summary>
    public const string DefaultPath = "Fonts/Quicksand-Bold";

    // Metrics are read at one size and scaled; text is drawn at its own size.
    private const int MeasureSize = 64;

    private readonly FontSystem _system;

    // The glyph cache is not safe for concurrent use, and fonts are shared by every runtime of the
    // process (parallel headless runs in tests); the game's one main thread never waits on it.
    private readonly object _gate = new();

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
        float width;
        lock (_gate) width = text.Length == 0 ? 0f : _system.GetFont(MeasureSize).MeasureString(text).X;
        return new Vector2(width * lineHeight / MeasureSize, lines * lineHeight);
    }

    /// <summary>Width of one line in pixels when drawn at <paramref name="pixelSize"/>.</summary>
    internal float LineWidth(string line, int pixelSize)
    {
        if (line.Length == 0) return 0f;
        lock (_gate) return _system.GetFont(pixelSize).MeasureString(line).X;
    }

    /// <summary>Held while drawing through <see cref="AtPixelSize"/>.</summary>
    internal object Gate => _gate;

    internal DynamicSpriteFont AtPixelSize(int pixelSize) => _system.GetFont(pixelSize);

    /// <summary>The whole pixel size glyphs are rasterised at for a line height of <paramref name="pixels"/>.</summary>
    internal static int RasterSize(float pixels) => Math.Clamp((int)MathF.Round(pixels), 4, 256);

    public override string ToString() => Name;
}
