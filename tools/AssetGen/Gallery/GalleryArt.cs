using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// The gallery's pictures, in the house look: a fused creature wears the first character's body on its left
/// and the second's on its right, with the first one's eyes and the second one's mouth, in front of rays in
/// the two themes' sky colours. Coordinates are art units (the creature's body radius is 100).
/// </summary>
internal static class GalleryArt
{
    public static void DrawCreature(SKCanvas c, GalleryCharacter who) => CharacterWriter.DrawFull(c, who.Theme, who.Level);

    public static void DrawFused(SKCanvas c, GalleryFusion f)
    {
        var first = f.First.Theme.Levels[f.First.Level];
        var second = f.Second.Theme.Levels[f.Second.Level];
        c.Save();
        c.ClipRect(new SKRect(-400, -400, 0, 400));
        first.Body(c, first);
        c.Restore();
        c.Save();
        c.ClipRect(new SKRect(0, -400, 400, 400));
        second.Body(c, second);
        c.Restore();
        // A stitch down the middle where the two halves meet.
        using (var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Shade.Ink.WithAlpha(150), PathEffect = SKPathEffect.CreateDash(new[] { 14f, 10f }, 0) })
        {
            c.DrawLine(0, -98, 0, 98, seam);
        }
        var eyes = f.First.Theme.FaceOf(f.First.Level);
        var mouth = f.Second.Theme.FaceOf(f.Second.Level);
        var face = eyes with { Mouth = mouth.Mouth, MouthY = mouth.MouthY, MouthW = mouth.MouthW, BeakColor = mouth.BeakColor };
        FacePainter.Cheeks(c, face);
        FacePainter.EyesOpen(c, face);
        FacePainter.MouthOpen(c, face);
    }

    /// <summary>The backdrop of a result: a vertical blend of the two themes' skies with turning rays.</summary>
    public static void Backdrop(SKCanvas c, GalleryFusion f, int width, int height, float rayTurnDeg, float rayAlpha)
    {
        var top = Col.Mix(f.First.Theme.IconSky.Top, f.Second.Theme.IconSky.Top, 0.5f);
        var bottom = Col.Mix(f.First.Theme.IconSky.Bottom, f.Second.Theme.IconSky.Bottom, 0.5f);
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), new[] { top, bottom }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, width, height, sky);
        }
        if (rayAlpha <= 0) return;
        c.Save();
        c.Translate(width / 2f, height / 2f);
        c.RotateDegrees(rayTurnDeg);
        using var ray = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(70 * rayAlpha)) };
        float reach = MathF.Max(width, height);
        for (int i = 0; i < 12; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(0, 0);
            wedge.LineTo(reach, -reach * 0.13f);
            wedge.LineTo(reach, reach * 0.13f);
            wedge.Close();
            c.DrawPath(wedge, ray);
            c.RotateDegrees(30);
        }
        c.Restore();
    }

    /// <summary>Sparkles around the result, twinkling with <paramref name="phase"/> (0..1 a cycle).</summary>
    public static void Sparkles(SKCanvas c, float cx, float cy, float radius, float phase, float alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.4f;
            float twinkle = 0.5f + 0.5f * MathF.Sin((phase + i * 0.37f) * MathF.Tau);
            paint.Color = new SKColor(255, 250, 210, (byte)(230 * alpha * twinkle));
            using var star = Shapes.Star(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius, 4, 9 + 7 * twinkle, 3);
            c.DrawPath(star, paint);
        }
    }
}
