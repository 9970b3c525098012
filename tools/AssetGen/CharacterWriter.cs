/*
 * Turns a theme's creature at one level into equally sized PNGs, one per rig part plus a flattened
 * full.png, and draws the theme's shop icon. DrawPart maps a part name to the code that paints it.
 * Write runs it once per file, while DrawFull stacks four parts on one canvas for full.png, the
 * icon and the contact sheet. CanvasOf and DirOf also feed Themes.json, so the table and the
 * pictures agree on size and place.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Writes a creature's rig parts, its flattened picture and the theme's store icon.</summary>
internal static class CharacterWriter
{
    public static readonly string[] Parts = { "body", "cheeks", "eyes_open", "eyes_closed", "eyes_surprised", "mouth_closed", "mouth_open" };

    /// <summary>
    /// Level 5 gives 256 pixels a side and level 6 gives 384. Only the resolution changes: the
    /// painting code is never told the size and draws in the same units for both.
    /// </summary>
    public static int CanvasOf(int level) => level <= 5 ? 256 : 384;

    public static string DirOf(ThemeArt theme, int level) => $"Characters/{theme.Key}/{level}";

    public static void Write(ThemeArt theme, int level)
    {
        int size = CanvasOf(level);
        var face = theme.FaceOf(level);
        foreach (string part in Parts)
        {
            // A fresh raster per part keeps the parts apart; as they share one size and origin,
            // they line up again when stacked.
            using var r = new Raster(size, size);
            DrawPart(r.Canvas, theme, level, face, part);
            r.SavePng(Output.PathOf($"{DirOf(theme, level)}/{part}.png"));
        }
        using var full = new Raster(size, size);
        DrawFull(full.Canvas, theme, level);
        full.SavePng(Output.PathOf($"{DirOf(theme, level)}/full.png"));
    }

    /// <summary>The creature as the preview shows it: body, cheeks, open eyes, closed mouth.</summary>
    public static void DrawFull(SKCanvas c, ThemeArt theme, int level)
    {
        var face = theme.FaceOf(level);
        foreach (string part in new[] { "body", "cheeks", "eyes_open", "mouth_closed" })
        {
            DrawPart(c, theme, level, face, part);
        }
    }

    private static void DrawPart(SKCanvas c, ThemeArt theme, int level, FaceDesign face, string part)
    {
        switch (part)
        {
            // A name without a case draws nothing and raises no error, so a new entry in Parts
            // needs a case here or its PNG comes out empty.
            case "body": theme.Levels[level].Body(c, theme.Levels[level]); break;
            case "cheeks": FacePainter.Cheeks(c, face); break;
            case "eyes_open": FacePainter.EyesOpen(c, face); break;
            case "eyes_closed": FacePainter.EyesClosed(c, face); break;
            case "eyes_surprised": FacePainter.EyesSurprised(c, face); break;
            case "mouth_closed": FacePainter.MouthClosed(c, face); break;
            case "mouth_open": FacePainter.MouthOpen(c, face); break;
        }
    }

    /// <summary>The theme's card in the shop: a rounded sky tile with two of its creatures.</summary>
    public static void WriteIcon(ThemeArt theme)
    {
        using var r = new Raster(256, 256);
        var c = r.Canvas;
        using var tile = Shapes.RoundRect(0, 0, 276, 276, 52);
        Shade.Outline(c, tile, Col.Outline(theme.IconSky.Bottom), 4);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -118), new SKPoint(0, 118), new[] { theme.IconSky.Top, theme.IconSky.Bottom }, SKShaderTileMode.Clamp);
            c.DrawPath(tile, p);
        }
        // This Save holds the clip to the tile; the inner pairs undo each creature's shift and
        // scale. Level 1 is drawn first so that the larger level 6 creature lies in front where
        // they meet. A theme needs at least seven levels for this.
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        using (var glow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) })
        {
            c.DrawCircle(-20, -10, 96, glow);
        }
        c.Save();
        c.Translate(70, 62);
        c.Scale(0.42f);
        DrawFull(c, theme, 1);
        c.Restore();
        c.Save();
        c.Translate(-22, 0);
        c.Scale(0.8f);
        DrawFull(c, theme, 6);
        c.Restore();
        c.Restore();
        Shade.GlossOn(c, tile, 0.6f);
        r.SavePng(Output.PathOf($"Characters/{theme.Key}/icon.png"));
    }
}
