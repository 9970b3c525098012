using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// The house look: every shape is lit from the upper left with a radial gradient, wears a dark
/// outline drawn behind it (so the fill keeps its full size) and, when it is a main volume, a glossy
/// highlight. Coordinates are art units (y down).
/// </summary>
internal static class Shade
{
    public const float Line = 5.5f;

    public static readonly SKColor Ink = new(52, 22, 50);

    /// <summary>A lit, outlined, optionally glossy volume.</summary>
    public static void Volume(SKCanvas c, SKPath path, SKColor col, float line = Line, float gloss = 1f, float depth = 0.32f)
    {
        var b = path.TightBounds;
        Outline(c, path, Col.Outline(col), line);
        float w = b.Width, h = b.Height;
        var light = new SKPoint(b.MidX - w * 0.2f, b.MidY - h * 0.26f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateRadialGradient(light, MathF.Max(w, h) * 0.82f,
                new[] { Col.Light(col, 0.32f), col, Col.Dark(col, depth) }, new[] { 0f, 0.52f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, fill);
        }
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // A faint bounce light along the lower rim reads as a rounded belly.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(w, h) * 0.05f })
        {
            var lit = Col.Light(col, 0.45f);
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.MidY), new SKPoint(0, b.Bottom),
                new[] { Col.A(lit, 0), Col.A(lit, 0.4f) }, SKShaderTileMode.Clamp);
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(w, h) * 0.02f);
            c.Save();
            c.Translate(0, -MathF.Max(w, h) * 0.03f);
            c.DrawPath(path, rim);
            c.Restore();
        }
        c.Restore();
        if (gloss > 0)
        {
            GlossOn(c, path, gloss);
        }
    }

    /// <summary>The highlight of a volume, drawn separately when markings go between body and gloss.</summary>
    public static void GlossOn(SKCanvas c, SKPath path, float gloss = 1f)
    {
        var b = path.TightBounds;
        float w = b.Width, h = b.Height;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        Gloss(c, new SKRect(b.Left + w * 0.14f, b.Top + h * 0.08f, b.Left + w * 0.14f + w * 0.36f * gloss, b.Top + h * 0.08f + h * 0.2f * gloss));
        c.Restore();
    }

    /// <summary>A flat-ish part (a spot, a leaf vein): two-tone gradient and an outline.</summary>
    public static void Part(SKCanvas c, SKPath path, SKColor col, float line = Line * 0.8f)
    {
        var b = path.TightBounds;
        if (line > 0)
        {
            Outline(c, path, Col.Outline(col), line);
        }
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right * 0.3f + b.Left * 0.7f, b.Bottom),
            new[] { Col.Light(col, 0.22f), Col.Dark(col, 0.12f) }, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
    }

    /// <summary>Plain fill, no outline: markings painted on a volume.</summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor col)
    {
        using var p = new SKPaint { IsAntialias = true, Color = col };
        c.DrawPath(path, p);
    }

    public static void Outline(SKCanvas c, SKPath path, SKColor col, float line)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = line * 2,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = col,
        };
        c.DrawPath(path, p);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor col, float width)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = col,
        };
        c.DrawPath(path, p);
    }

    /// <summary>A soft white highlight that fades downwards, tilted like a window reflection.</summary>
    public static void Gloss(SKCanvas c, SKRect r)
    {
        c.Save();
        c.RotateDegrees(-24, r.MidX, r.MidY);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
                new[] { new SKColor(255, 255, 255, 210), new SKColor(255, 255, 255, 40) }, SKShaderTileMode.Clamp);
            c.DrawOval(r, p);
        }
        using (var dot = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200) })
        {
            float d = r.Height * 0.32f;
            c.DrawCircle(r.Right + d * 1.4f, r.MidY + d * 0.2f, d, dot);
        }
        c.Restore();
    }

    /// <summary>Blurred rosy cheeks.</summary>
    public static void Blush(SKCanvas c, float x, float y, float rx, float ry, SKColor col)
    {
        using var p = new SKPaint { IsAntialias = true, Color = col };
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.45f);
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), p);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float size, SKColor col)
    {
        using var path = new SKPath();
        float k = size * 0.22f;
        path.MoveTo(x, y - size);
        path.QuadTo(x + k, y - k, x + size, y);
        path.QuadTo(x + k, y + k, x, y + size);
        path.QuadTo(x - k, y + k, x - size, y);
        path.QuadTo(x - k, y - k, x, y - size);
        path.Close();
        using var glow = new SKPaint { IsAntialias = true, Color = Col.A(col, 0.5f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.25f) };
        c.DrawPath(path, glow);
        using var p = new SKPaint { IsAntialias = true, Color = col };
        c.DrawPath(path, p);
    }

    public static void Shadow(SKCanvas c, SKPath path, float blur, SKColor col, float dy)
    {
        using var p = new SKPaint { IsAntialias = true, Color = col, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>Paints inside <paramref name="clip"/> only, for markings on a body.</summary>
    public static void Within(SKCanvas c, SKPath clip, Action draw)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        c.Restore();
    }
}
