/*
 * Turns a FaceDesign into separate drawings on a canvas whose origin is the body centre, with y
 * growing downwards. The three eye states take their positions from the same two helpers, so
 * swapping one state for another keeps the eyes in place. The eye style then picks the painter: a
 * white eye, a bead or a glowing screen eye. Both mouth states go through one method, which sends
 * beaks and grilles to their own painters and builds the rest from curves sized by the mouth
 * width. Nothing is kept between calls, but within a painter the order matters, because later
 * shapes cover earlier ones.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Draws the swappable face layers (eyes in three states, mouth in two, cheeks).</summary>
internal static class FacePainter
{
    private static readonly SKColor MouthInside = new(110, 26, 48);
    private static readonly SKColor Tongue = new(255, 120, 146);

    /// <summary>
    /// Yields eye centres from left to right, spread evenly over EyeGap and centred on 0. A single
    /// eye is handled first because the general formula would divide zero by zero and give NaN.
    /// </summary>
    private static IEnumerable<float> EyeXs(FaceDesign f)
    {
        if (f.EyeCount == 1)
        {
            yield return 0;
            yield break;
        }
        for (int i = 0; i < f.EyeCount; i++)
        {
            // With a gap of 64, two eyes land at -32 and 32, and three at -32, 0 and 32.
            yield return -f.EyeGap / 2 + f.EyeGap * i / (f.EyeCount - 1);
        }
    }

    // The middle eye of three sits a little higher, which reads as a deliberate monster face.
    private static float EyeYAt(FaceDesign f, int i) => f.EyeCount == 3 && i == 1 ? f.EyeY - f.EyeR * 0.7f : f.EyeY;

    public static void EyesOpen(SKCanvas c, FaceDesign f)
    {
        // Counts the eyes in the order EyeXs yields them, which is how EyeYAt recognises the
        // middle one of three.
        int i = 0;
        foreach (float x in EyeXs(f))
        {
            float y = EyeYAt(f, i);
            // Which half of the face the eye is on: -1 left, 1 right, 0 in the middle. ClassicEye
            // uses it to turn the iris inwards and the lashes outwards.
            float side = f.EyeCount == 1 ? 0 : (x < 0 ? -1 : x > 0 ? 1 : 0);
            switch (f.Eyes)
            {
                case EyeStyle.Classic: ClassicEye(c, x, y, f.EyeR, f.Iris, 1f, 0.74f, side, f.Lashes); break;
                // A bead is smaller than a classic eye of the same EyeR: at 22 its half-width is
                // 13.64 and its half-height 18.04.
                case EyeStyle.Bean: Bead(c, x, y, f.EyeR * 0.62f, f.EyeR * 0.82f, new SKColor(40, 20, 36)); break;
                case EyeStyle.Hollow: Bead(c, x, y, f.EyeR * 0.7f, f.EyeR, new SKColor(28, 24, 56)); break;
                case EyeStyle.Led: LedEye(c, x, y, f.EyeR, f.Glow, false); break;
            }
            i++;
        }
    }

    public static void EyesClosed(SKCanvas c, FaceDesign f)
    {
        int i = 0;
        foreach (float x in EyeXs(f))
        {
            float y = EyeYAt(f, i);
            // Half the width of the lid line. Beans get a shorter one because their open eye is
            // narrower too.
            float r = f.EyeR * (f.Eyes == EyeStyle.Bean ? 0.75f : 0.9f);
            using var lid = new SKPath();
            lid.MoveTo(x - r, y);
            // The control point lies below the ends, so the lid sags in the middle, by half the
            // control offset: 0.375 of r.
            lid.QuadTo(x, y + r * 0.75f, x + r, y);
            if (f.Eyes == EyeStyle.Led)
            {
                Glow(c, lid, f.Glow, f.EyeR * 0.28f);
            }
            else
            {
                Shade.Stroke(c, lid, Shade.Ink, MathF.Max(4.5f, f.EyeR * 0.24f));
                if (f.Lashes)
                {
                    // Unlike in the open state there is no 0 here: a middle eye gets its lash on
                    // the right, which matches how ClassicEye treats side 0.
                    float side = x < 0 ? -1 : 1;
                    using var lash = new SKPath();
                    lash.MoveTo(x + side * r * 0.95f, y + r * 0.02f);
                    lash.LineTo(x + side * r * 1.3f, y - r * 0.2f);
                    Shade.Stroke(c, lash, Shade.Ink, MathF.Max(3.5f, f.EyeR * 0.16f));
                }
            }
            i++;
        }
    }

    /// <summary>
    /// Widens the eyes and shrinks the iris to 0.4 of the radius, against 0.74 when open. Screen
    /// eyes switch to their round form and get no brows; the other styles are drawn as white eyes
    /// with brows.
    /// </summary>
    public static void EyesSurprised(SKCanvas c, FaceDesign f)
    {
        int i = 0;
        foreach (float x in EyeXs(f))
        {
            float y = EyeYAt(f, i);
            if (f.Eyes == EyeStyle.Led)
            {
                LedEye(c, x, y, f.EyeR * 1.15f, f.Glow, true);
            }
            else
            {
                // Beads have no white to show, so Bean and Hollow borrow the classic eye with a
                // fixed dark iris.
                var iris = f.Eyes == EyeStyle.Classic ? f.Iris : new SKColor(40, 20, 36);
                // Side 0 and no lashes: the gaze goes straight ahead instead of inwards.
                ClassicEye(c, x, y, f.EyeR * 1.12f, iris, 1.06f, 0.4f, 0, false);
                float side = f.EyeCount == 1 ? 0 : (x < 0 ? -1 : x > 0 ? 1 : 0);
                using var brow = new SKPath();
                float by = y - f.EyeR * 1.75f;
                // The side term tilts the brow so that its outer end hangs lower than its inner
                // one. With EyeR 22 the difference is 5.28 units; a middle eye has side 0 and
                // keeps a level brow.
                brow.MoveTo(x - f.EyeR * 0.7f, by + f.EyeR * 0.12f - side * f.EyeR * 0.12f);
                brow.QuadTo(x, by - f.EyeR * 0.35f, x + f.EyeR * 0.7f, by + f.EyeR * 0.12f + side * f.EyeR * 0.12f);
                Shade.Stroke(c, brow, Shade.Ink, MathF.Max(4f, f.EyeR * 0.2f));
            }
            i++;
        }
    }

    public static void MouthClosed(SKCanvas c, FaceDesign f) => Mouth(c, f, false);

    public static void MouthOpen(SKCanvas c, FaceDesign f) => Mouth(c, f, true);

    public static void Cheeks(SKCanvas c, FaceDesign f)
    {
        if (!f.Cheeks)
        {
            return;
        }
        // Blush size follows the eye radius, not a setting of its own, so changing EyeR also
        // resizes the cheeks.
        float rx = f.EyeR * 0.78f, ry = f.EyeR * 0.46f;
        Shade.Blush(c, -f.CheekGap / 2, f.CheekY, rx, ry, f.CheekColor);
        Shade.Blush(c, f.CheekGap / 2, f.CheekY, rx, ry, f.CheekColor);
        using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
        // The dot is shifted to the right on both cheeks rather than mirrored, so the light seems
        // to come from one direction.
        c.DrawCircle(-f.CheekGap / 2 + rx * 0.3f, f.CheekY - ry * 0.3f, ry * 0.22f, dot);
        c.DrawCircle(f.CheekGap / 2 + rx * 0.3f, f.CheekY - ry * 0.3f, ry * 0.22f, dot);
    }

    /// <summary>
    /// Paints from back to front: outline, white, iris, pupil, shines, lashes. The factor round
    /// stretches only the width, irisK gives the iris radius as a share of r, and side is -1, 0 or
    /// 1 for the half of the face.
    /// </summary>
    private static void ClassicEye(SKCanvas c, float x, float y, float r, SKColor iris, float round, float irisK, float side, bool lashes)
    {
        float rx = r * 0.86f * round, ry = r;
        using var white = Shapes.Oval(x, y, rx, ry);
        Shade.Outline(c, white, Shade.Ink, MathF.Max(2.6f, r * 0.11f));
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - ry), new SKPoint(x, y + ry),
                new[] { new SKColor(255, 255, 255), new SKColor(226, 228, 240) }, SKShaderTileMode.Clamp);
            c.DrawPath(white, p);
        }
        c.Save();
        // Keeps iris and pupil inside the white for whatever irisK and offset are passed. The
        // matching Restore must come before the shines and lashes, since lashes reach outside the
        // oval.
        c.ClipPath(white, SKClipOperation.Intersect, true);
        float ir = r * irisK;
        // Irises look slightly down and inwards: the friendly, attentive gaze.
        float ix = x - side * r * 0.08f, iy = y + r * 0.12f;
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(ix, iy - ir), new SKPoint(ix, iy + ir),
                new[] { Col.Dark(iris, 0.45f), Col.Light(iris, 0.25f) }, SKShaderTileMode.Clamp);
            c.DrawCircle(ix, iy, ir, p);
        }
        using (var p = new SKPaint { IsAntialias = true, Color = new SKColor(24, 12, 24) })
        {
            c.DrawCircle(ix, iy, ir * 0.56f, p);
        }
        c.Restore();
        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            // Spans from 0.62 of the iris radius left of its centre to the centre itself, in the
            // upper half. It ignores side, so both eyes catch the light at the same spot.
            c.DrawOval(new SKRect(ix - ir * 0.62f, iy - ir * 0.7f, ix - ir * 0.62f + ir * 0.62f, iy - ir * 0.7f + ir * 0.56f), shine);
            c.DrawCircle(ix + ir * 0.38f, iy + ir * 0.4f, ir * 0.17f, shine);
        }
        if (lashes)
        {
            for (int k = 0; k < 2; k++)
            {
                using var lash = new SKPath();
                // Angles are in degrees, and negative ones point upwards because y grows
                // downwards. The right and middle eyes get lashes at -35 and -13, the left eye
                // their mirror images at -145 and -167.
                float a = (side >= 0 ? -35 + k * 22 : -145 - k * 22) * MathF.PI / 180;
                // The lash starts on the edge of the oval and runs outwards to about 1.3 times its
                // radii.
                lash.MoveTo(x + rx * MathF.Cos(a), y + ry * MathF.Sin(a));
                lash.LineTo(x + rx * 1.35f * MathF.Cos(a), y + ry * 1.3f * MathF.Sin(a));
                Shade.Stroke(c, lash, Shade.Ink, MathF.Max(3f, r * 0.14f));
            }
        }
    }

    /// <summary>
    /// Draws an eye without a white; rx and ry are half the width and half the height. The gradient
    /// starts with the given colour at the top and lightens downwards, and two white shines sit at
    /// the upper left and lower right.
    /// </summary>
    private static void Bead(SKCanvas c, float x, float y, float rx, float ry, SKColor col)
    {
        using var bead = Shapes.Oval(x, y, rx, ry);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - ry), new SKPoint(x, y + ry),
                new[] { col, Col.Light(col, 0.25f) }, SKShaderTileMode.Clamp);
            c.DrawPath(bead, p);
        }
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawOval(new SKRect(x - rx * 0.62f, y - ry * 0.66f, x + rx * 0.1f, y - ry * 0.08f), shine);
        c.DrawCircle(x + rx * 0.36f, y + ry * 0.42f, rx * 0.18f, shine);
    }

    /// <summary>
    /// Draws a lit shape over its own blurred halo. The flag wide selects the surprised form, a
    /// circle with a dark pupil, in place of the rounded rectangle without one.
    /// </summary>
    private static void LedEye(SKCanvas c, float x, float y, float r, SKColor glow, bool wide)
    {
        using var shape = wide ? Shapes.Circle(x, y, r * 0.8f) : Shapes.RoundRect(x, y, r * 1.05f, r * 1.5f, r * 0.45f);
        using (var halo = new SKPaint { IsAntialias = true, Color = Col.A(glow, 0.55f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.3f) })
        {
            // Has to come before the sharp shape, which then covers the middle of the blur and
            // leaves light showing around the edge.
            c.DrawPath(shape, halo);
        }
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, new[] { Col.Light(glow, 0.75f), glow }, SKShaderTileMode.Clamp);
            c.DrawPath(shape, p);
        }
        if (wide)
        {
            using var pupil = new SKPaint { IsAntialias = true, Color = Col.Dark(glow, 0.7f) };
            c.DrawCircle(x, y, r * 0.3f, pupil);
        }
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 230) };
        c.DrawCircle(x - r * 0.22f, y - r * 0.38f, r * 0.16f, shine);
    }

    /// <summary>
    /// Imitates a neon line: a blurred, half-transparent stroke of twice the width goes underneath,
    /// and a lightened sharp stroke of the given width on top. It works for open lines such as lids
    /// and for the closed rim of an open mouth.
    /// </summary>
    private static void Glow(SKCanvas c, SKPath path, SKColor glow, float width)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 2, StrokeCap = SKStrokeCap.Round, Color = Col.A(glow, 0.5f) };
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.6f);
        c.DrawPath(path, p);
        Shade.Stroke(c, path, Col.Light(glow, 0.6f), width);
    }

    /// <summary>
    /// Beak and Grille leave first because their painters handle both states. After that an open
    /// mouth goes to OpenMouth, so the curves further down are only for closed mouths.
    /// </summary>
    private static void Mouth(SKCanvas c, FaceDesign f, bool open)
    {
        float y = f.MouthY, w = f.MouthW;
        // The line thickens with the mouth but never drops below 4.5, so small mouths stay
        // readable: a width of 30 would give 4.2 and gets 4.5, while 40 gives 5.6.
        float line = MathF.Max(4.5f, w * 0.14f);
        switch (f.Mouth)
        {
            case MouthStyle.Beak:
                Beak(c, y, w, f.BeakColor, open);
                return;
            case MouthStyle.Grille:
                Grille(c, y, w, f.Glow, open);
                return;
        }
        if (open)
        {
            OpenMouth(c, f.Mouth, y, w, f.Eyes == EyeStyle.Led ? f.Glow : null);
            return;
        }
        using var p = new SKPath();
        switch (f.Mouth)
        {
            case MouthStyle.Cat:
                p.MoveTo(-w * 0.6f, y - w * 0.08f);
                p.QuadTo(-w * 0.3f, y + w * 0.45f, 0, y);
                p.QuadTo(w * 0.3f, y + w * 0.45f, w * 0.6f, y - w * 0.08f);
                break;
            case MouthStyle.Tiny:
                p.MoveTo(-w * 0.3f, y);
                p.QuadTo(0, y + w * 0.3f, w * 0.3f, y);
                break;
            case MouthStyle.Smirk:
                p.MoveTo(-w * 0.55f, y + w * 0.05f);
                p.QuadTo(w * 0.05f, y + w * 0.4f, w * 0.6f, y - w * 0.18f);
                break;
            // Catches the plain smile and also the toothed styles, which are a smile with teeth
            // added below.
            default:
                p.MoveTo(-w * 0.55f, y - w * 0.04f);
                p.QuadTo(0, y + w * 0.5f, w * 0.55f, y - w * 0.04f);
                break;
        }
        if (f.Mouth is MouthStyle.Tooth or MouthStyle.Fangs or MouthStyle.Buck)
        {
            // Teeth go in before the lip line, so the line is painted over them where they meet.
            Teeth(c, f.Mouth, y, w, false);
        }
        // Screen faces draw their mouth in light, like their eyes.
        if (f.Eyes == EyeStyle.Led)
        {
            Glow(c, p, f.Glow, line * 0.8f);
            return;
        }
        Shade.Stroke(c, p, Shade.Ink, line);
    }

    /// <summary>
    /// Builds a bowl below an almost flat upper lip and fills it. Depth and half-width come from w:
    /// at 30 the mouth is 25.5 deep and 33 wide, or 18.6 deep and 20.4 wide for Tiny. A non-null
    /// glow selects the screen look.
    /// </summary>
    private static void OpenMouth(SKCanvas c, MouthStyle style, float y, float w, SKColor? glow)
    {
        float hw = style == MouthStyle.Tiny ? w * 0.34f : w * 0.55f;
        float depth = style == MouthStyle.Tiny ? w * 0.62f : w * 0.85f;
        using var m = new SKPath();
        m.MoveTo(-hw, y - w * 0.06f);
        m.QuadTo(0, y + w * 0.08f, hw, y - w * 0.06f);
        m.CubicTo(hw * 1.05f, y + depth * 0.6f, hw * 0.5f, y + depth, 0, y + depth);
        m.CubicTo(-hw * 0.5f, y + depth, -hw * 1.05f, y + depth * 0.6f, -hw, y - w * 0.06f);
        m.Close();
        if (glow is { } g)
        {
            Shade.Fill(c, m, Col.Dark(g, 0.6f));
            Glow(c, m, g, MathF.Max(2.5f, w * 0.09f));
            // Screen mouths end here, without tongue or teeth.
            return;
        }
        Shade.Outline(c, m, Shade.Ink, MathF.Max(2.5f, w * 0.09f));
        Shade.Fill(c, m, MouthInside);
        c.Save();
        // Tongue and teeth are drawn larger than the opening allows and are cut to it by this
        // clip, which lasts until Restore.
        c.ClipPath(m, SKClipOperation.Intersect, true);
        using (var t = new SKPaint { IsAntialias = true })
        {
            t.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y + depth * 0.5f), new SKPoint(0, y + depth),
                new[] { Col.Light(Tongue, 0.15f), Col.Dark(Tongue, 0.1f) }, SKShaderTileMode.Clamp);
            // The oval reaches down to 1.35 times the depth, so after clipping only its upper part
            // shows, as a mound at the bottom of the mouth.
            c.DrawOval(new SKRect(-hw * 0.72f, y + depth * 0.55f, hw * 0.72f, y + depth * 1.35f), t);
        }
        if (style is MouthStyle.Tooth or MouthStyle.Fangs or MouthStyle.Buck)
        {
            Teeth(c, style, y, w, true);
        }
        c.Restore();
    }

    private static void Teeth(SKCanvas c, MouthStyle style, float y, float w, bool open)
    {
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var edge = new SKPaint { IsAntialias = true, Color = Shade.Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f };
        // In an open mouth the teeth start at the height of the mouth corners and the caller's
        // clip trims them along the lip. A closed mouth has no clip, so they start lower, near the
        // smile line.
        float top = open ? y - w * 0.06f : y + w * 0.12f;
        void Tooth(SKPath path)
        {
            c.DrawPath(path, white);
            c.DrawPath(path, edge);
        }
        switch (style)
        {
            case MouthStyle.Fangs:
                foreach (float s in new[] { -1f, 1f })
                {
                    using var t = new SKPath();
                    // At a width of 30 the fangs are centred on -9.6 and 9.6, each 6 wide and 8.4
                    // long.
                    float x = s * w * 0.32f;
                    t.MoveTo(x - w * 0.1f, top);
                    t.LineTo(x + w * 0.1f, top);
                    t.LineTo(x, top + w * 0.28f);
                    t.Close();
                    Tooth(t);
                }
                break;
            case MouthStyle.Buck:
                foreach (float s in new[] { -1f, 1f })
                {
                    using var t = new SKPath();
                    // The two front teeth meet at x = 0, one on either side.
                    t.AddRoundRect(new SKRect(s < 0 ? -w * 0.2f : 0, top - 2, s < 0 ? 0 : w * 0.2f, top + w * 0.28f), 3, 3);
                    Tooth(t);
                }
                break;
            default:
                using (var t = new SKPath())
                {
                    // A single tooth, placed right of the centre on purpose: it spans 0.08 to 0.3
                    // of the width.
                    t.AddRoundRect(new SKRect(w * 0.08f, top - 2, w * 0.3f, top + w * 0.22f), 3, 3);
                    Tooth(t);
                }
                break;
        }
    }

    private static void Beak(SKCanvas c, float y, float w, SKColor col, bool open)
    {
        float hw = w * 0.5f;
        // Opening moves just the lower half down, by half the width; the upper half stays put. At
        // 0 the lower half lies behind the upper one, whose tip reaches slightly further down.
        float gap = open ? w * 0.5f : 0;
        if (open)
        {
            using var inside = Shapes.Oval(0, y + gap * 0.5f, hw * 0.75f, gap * 0.7f);
            Shade.Fill(c, inside, MouthInside);
        }
        using var lower = new SKPath();
        lower.MoveTo(-hw * 0.8f, y + gap);
        lower.QuadTo(0, y + gap - w * 0.05f, hw * 0.8f, y + gap);
        lower.QuadTo(hw * 0.3f, y + gap + w * 0.45f, 0, y + gap + w * 0.5f);
        lower.QuadTo(-hw * 0.3f, y + gap + w * 0.45f, -hw * 0.8f, y + gap);
        lower.Close();
        Shade.Part(c, lower, Col.Dark(col, 0.12f), 3.5f);
        // Drawn after the mouth inside and the lower half, so that it overlaps both.
        using var upper = new SKPath();
        upper.MoveTo(-hw, y);
        upper.QuadTo(0, y - w * 0.5f, hw, y);
        upper.QuadTo(hw * 0.3f, y + w * 0.35f, 0, y + w * 0.55f);
        upper.QuadTo(-hw * 0.3f, y + w * 0.35f, -hw, y);
        upper.Close();
        Shade.Part(c, upper, col, 3.5f);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 170) };
        c.DrawOval(new SKRect(-hw * 0.5f, y - w * 0.18f, -hw * 0.05f, y - w * 0.02f), shine);
    }

    private static void Grille(SKCanvas c, float y, float w, SKColor glow, bool open)
    {
        // The frame hangs from y, so a taller grille grows downwards. At a width of 30 it is 7.8
        // high closed and 16.5 open.
        float h = open ? w * 0.55f : w * 0.26f;
        using var frame = Shapes.RoundRect(0, y + h * 0.5f, w * 1.2f, h, h * 0.45f);
        Shade.Outline(c, frame, Shade.Ink, 3f);
        Shade.Fill(c, frame, new SKColor(30, 34, 52));
        c.Save();
        c.ClipPath(frame, SKClipOperation.Intersect, true);
        using var bar = new SKPaint { IsAntialias = true, Color = Col.A(glow, 0.9f) };
        int bars = 5;
        for (int i = 0; i < bars; i++)
        {
            // Centres five bars in equal slots across the frame: at a width of 30 they sit at
            // -14.4, -7.2, 0, 7.2 and 14.4.
            float x = -w * 0.6f + w * 1.2f * (i + 0.5f) / bars;
            // For i from 0 to 4, i * 7 % 5 gives 0, 2, 4, 1, 3, so the open bars take 0.35, 0.6,
            // 0.85, 0.475 and 0.725 of the height. That looks uneven like a sound meter, yet is
            // the same on every run.
            float bh = open ? h * (0.35f + 0.5f * ((i * 7 % 5) / 4f)) : h * 0.35f;
            c.DrawRoundRect(new SKRect(x - w * 0.07f, y + h * 0.5f - bh / 2, x + w * 0.07f, y + h * 0.5f + bh / 2), 2, 2, bar);
        }
        c.Restore();
    }
}
