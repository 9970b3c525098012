using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>The game's shipped font, used for numbers drawn into icons and for the contact sheet.</summary>
internal static class Fonts
{
    // Read from the committed assets, not the output folder: with --out that one starts empty.
    private static readonly Lazy<SKTypeface> Face = new(() =>
        SKTypeface.FromFile(Path.Combine(Output.Source, "Fonts", "Quicksand-Bold.ttf")) ?? throw new FileNotFoundException($"Fonts/Quicksand-Bold.ttf is missing from {Output.Source}"));

    public static SKTypeface Bold => Face.Value;

    /// <summary>Centred, outlined text: white fill over a dark rim, the game's label look.</summary>
    public static void Label(SKCanvas c, string text, float x, float y, float size, SKColor fill, SKColor rim)
    {
        using var font = new SKFont(Bold, size);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, StrokeJoin = SKStrokeJoin.Round, Color = rim };
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        float baseline = y + size * 0.36f;
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, stroke);
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
    }
}
