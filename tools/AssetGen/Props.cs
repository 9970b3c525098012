/*
 * Paints ears, horns, hats, leaves, limbs and surface markings onto a canvas the caller supplies,
 * around a body centred on the origin with y pointing down. Each drawing method builds its paths,
 * by hand or through Shapes, and passes them to Shade for outline, fill and gloss. Later calls
 * cover earlier ones, so statement order is the stacking order. Methods that move, turn or clip
 * the canvas restore it before returning. No state is kept between calls, and the methods with
 * random placement draw from the caller's Rng, so their result depends on that generator's
 * position.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Accessories and markings shared by the themes, in art units around a body of radius 100.</summary>
internal static class Props
{
    public static readonly SKColor Gold = new(255, 200, 60);

    /// <summary>
    /// The sign s mirrors one set of numbers to both sides. At spread 1 the base corners lie about
    /// 91 and 97 units from the origin, just inside a body of radius 100, so a body painted
    /// afterwards hides the joint. Spread scales x only; height moves the tips only, for example y
    /// -126 at height 1 and -109 at 0.5.
    /// </summary>
    public static void CatEars(SKCanvas c, SKColor col, SKColor inner, float spread = 1f, float height = 1f)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            var a = new SKPoint(s * 22 * spread, -88);
            var b = new SKPoint(s * 86 * spread, -46);
            var tip = new SKPoint(s * 76 * spread, -92 - 34 * height);
            using var ear = Shapes.Spike(a, b, tip, 0.12f);
            Shade.Volume(c, ear, col, Shade.Line, 0);
            // The inner ear has its own corner numbers rather than a scaled copy, so reshaping the
            // outer ear means adjusting these too. At height 1 its tip is at y -112, 14 units
            // below the outer tip.
            using var ins = Shapes.Spike(new SKPoint(s * 38 * spread, -78), new SKPoint(s * 74 * spread, -56), new SKPoint(s * 72 * spread, -86 - 26 * height), 0.1f);
            Shade.Fill(c, ins, inner);
        }
    }

    /// <summary>
    /// The default centre (68, -70) is about 98 units from the origin, so roughly half of each ear
    /// shows beyond a radius-100 body. The inner circle is 55% of r and sits 3 units lower, which
    /// leaves a thicker rim on top.
    /// </summary>
    public static void RoundEars(SKCanvas c, SKColor col, SKColor inner, float r = 30, float x = 68, float y = -70)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var ear = Shapes.Circle(s * x, y, r);
            Shade.Volume(c, ear, col, Shade.Line, 0);
            using var ins = Shapes.Circle(s * x, y + 3, r * 0.55f);
            Shade.Fill(c, ins, inner);
        }
    }

    /// <summary>
    /// The angle is measured with y down: 0 points right and -90 points straight up from the root
    /// at (x, y).
    /// </summary>
    public static void Antenna(SKCanvas c, float x, float y, float len, float angleDeg, SKColor stem, SKColor tip, float tipR = 11)
    {
        float a = angleDeg * MathF.PI / 180;
        var end = new SKPoint(x + len * MathF.Cos(a), y + len * MathF.Sin(a));
        using var line = new SKPath();
        line.MoveTo(x, y);
        // The control point is the midpoint moved sideways by 10 * sin(a). At -90 degrees it
        // shifts 10 units left and the stem bows by 5; at 0 degrees the shift vanishes and the
        // stem is straight.
        line.QuadTo(x + len * 0.5f * MathF.Cos(a) + 10 * MathF.Sin(a), y + len * 0.5f * MathF.Sin(a), end.X, end.Y);
        // One path is stroked twice, 10 wide and then 5 wide, which leaves a 2.5 unit outline on
        // each side. The ball comes last to cover the stem's end.
        Shade.Stroke(c, line, Col.Outline(stem), 10);
        Shade.Stroke(c, line, stem, 5);
        using var ball = Shapes.Circle(end.X, end.Y, tipR);
        Shade.Volume(c, ball, tip, 4, 1.2f);
    }

    /// <summary>
    /// Draws one horn; s is the side, -1 or 1, and multiplies every x. Lean is the sideways travel
    /// of the tip as a fraction of len: the defaults put the tip at x 48 + 40 * 0.5 = 68, y -118,
    /// and a lean of 0 puts it directly above baseX.
    /// </summary>
    public static void Horn(SKCanvas c, float s, SKColor col, float len = 40, float lean = 0.5f, float baseX = 48, float baseY = -78)
    {
        var a = new SKPoint(s * (baseX - 14), baseY + 6);
        var b = new SKPoint(s * (baseX + 14), baseY + 12);
        var tip = new SKPoint(s * (baseX + len * lean), baseY - len);
        using var horn = Shapes.Spike(a, b, tip, 0.18f);
        Shade.Volume(c, horn, col, 4.5f, 0.6f);
        using var ring = new SKPath();
        // Both ends go 35% of the way from a base corner to the tip, so the groove follows the
        // horn's taper for any len or lean.
        ring.MoveTo(Lerp(a, tip, 0.35f));
        ring.LineTo(Lerp(b, tip, 0.35f));
        Shade.Stroke(c, ring, Col.A(Col.Dark(col, 0.3f), 0.6f), 3);
    }

    /// <summary>
    /// The leaf is built along the positive x axis from its stalk at the origin, so (x, y) is where
    /// it attaches, size is its length, and angle 0 points right.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float angleDeg, float size, SKColor col)
    {
        c.Save();
        // Translating before rotating makes the leaf turn about its stalk. In the other order the
        // attachment point itself would swing around the canvas origin.
        c.Translate(x, y);
        c.RotateDegrees(angleDeg);
        using var leaf = new SKPath();
        leaf.MoveTo(0, 0);
        leaf.CubicTo(size * 0.35f, -size * 0.3f, size * 0.85f, -size * 0.25f, size, 0);
        leaf.CubicTo(size * 0.85f, size * 0.25f, size * 0.35f, size * 0.3f, 0, 0);
        leaf.Close();
        Shade.Volume(c, leaf, col, 4, 0.5f, 0.2f);
        using var vein = new SKPath();
        vein.MoveTo(size * 0.1f, 0);
        vein.LineTo(size * 0.8f, 0);
        Shade.Stroke(c, vein, Col.A(Col.Dark(col, 0.35f), 0.7f), 2.5f);
        c.Restore();
    }

    /// <summary>
    /// With the default y of -96 the stem runs from -88 up to -114. Both leaves attach 2 units
    /// below its top and are painted after it, at mirrored angles up-left and up-right; the right
    /// one is 10% shorter and a little lighter.
    /// </summary>
    public static void Sprout(SKCanvas c, SKColor col, float y = -96, float size = 44)
    {
        using var stem = new SKPath();
        stem.MoveTo(0, y + 8);
        stem.QuadTo(4, y - 10, 0, y - 18);
        Shade.Stroke(c, stem, Col.Outline(col), 11);
        Shade.Stroke(c, stem, col, 6);
        Leaf(c, 0, y - 16, -150, size, col);
        Leaf(c, 0, y - 16, -30, size * 0.9f, Col.Light(col, 0.1f));
    }

    /// <summary>
    /// y is the bottom edge and the crown is centred on x 0. For w = 100, h is 55: the outer points
    /// flare to x ±55 at y - 55, the valleys drop to y - 27.5 and the middle point rises to y -
    /// 63.25.
    /// </summary>
    public static void Crown(SKCanvas c, float y, float w, SKColor col, SKColor gem)
    {
        using var crown = new SKPath();
        float h = w * 0.55f;
        crown.MoveTo(-w / 2, y);
        crown.LineTo(-w / 2 - w * 0.05f, y - h);
        crown.LineTo(-w / 4, y - h * 0.5f);
        crown.LineTo(0, y - h * 1.15f);
        crown.LineTo(w / 4, y - h * 0.5f);
        crown.LineTo(w / 2 + w * 0.05f, y - h);
        crown.LineTo(w / 2, y);
        crown.Close();
        Shade.Volume(c, crown, col, 4.5f, 0.7f, 0.4f);
        using var band = Shapes.RoundRect(0, y - 4, w * 1.02f, 11, 5);
        Shade.Part(c, band, Col.Dark(col, 0.1f), 3.5f);
        using var g = Shapes.Circle(0, y - h * 0.42f, w * 0.1f);
        Shade.Volume(c, g, gem, 3, 1.3f);
        // The balls repeat the expressions used for the outline's three points, so a change to
        // those points must be made here and in the top ball as well.
        foreach (float s in new[] { -1f, 1f })
        {
            using var tip = Shapes.Circle(s * (w / 2 + w * 0.05f), y - h, w * 0.06f);
            Shade.Volume(c, tip, Col.Light(col, 0.3f), 3, 0);
        }
        using var top = Shapes.Circle(0, y - h * 1.15f, w * 0.07f);
        Shade.Volume(c, top, gem, 3, 0);
    }

    /// <summary>
    /// Two mirrored loops start and end at (x, y), each reaching about size sideways. The knot is
    /// painted last because it covers the place where the loops meet.
    /// </summary>
    public static void Bow(SKCanvas c, float x, float y, float size, SKColor col)
    {
        c.Save();
        c.Translate(x, y);
        foreach (float s in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(0, 0);
            loop.CubicTo(s * size * 0.4f, -size * 0.7f, s * size * 1.1f, -size * 0.5f, s * size, 0);
            loop.CubicTo(s * size * 1.1f, size * 0.5f, s * size * 0.4f, size * 0.7f, 0, 0);
            loop.Close();
            Shade.Volume(c, loop, col, 4, 0.6f);
        }
        using var knot = Shapes.Oval(0, 0, size * 0.26f, size * 0.3f);
        Shade.Volume(c, knot, Col.Dark(col, 0.08f), 4, 0);
        c.Restore();
    }

    /// <summary>
    /// Strokes one flattened ellipse from widest to narrowest, blurred glow, outline, colour and
    /// white core, so each layer leaves the edge of the one below visible. The widths are fixed and
    /// do not grow with rx.
    /// </summary>
    public static void Halo(SKCanvas c, float y, float rx, SKColor col)
    {
        using var ring = Shapes.Oval(0, y, rx, rx * 0.28f);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = Col.A(col, 0.45f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawPath(ring, glow);
        Shade.Stroke(c, ring, Col.Outline(col), 11);
        Shade.Stroke(c, ring, col, 6);
        Shade.Stroke(c, ring, Col.A(SKColors.White, 0.6f), 2);
    }

    /// <summary>
    /// (x, y) is the middle of the hat's base and the pivot of the tilt; a positive tilt leans the
    /// tip to the right. All proportions follow from h.
    /// </summary>
    public static void PartyHat(SKCanvas c, float x, float y, float h, SKColor col, SKColor stripe, float tiltDeg = 12)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(tiltDeg);
        using var cone = new SKPath();
        cone.MoveTo(-h * 0.42f, 0);
        cone.LineTo(0, -h);
        cone.LineTo(h * 0.42f, 0);
        cone.QuadTo(0, h * 0.14f, -h * 0.42f, 0);
        cone.Close();
        Shade.Volume(c, cone, col, 4.5f, 0.5f);
        c.Save();
        // The stripe lines run from -h to h, far wider than the cone, and this clip trims them to
        // its sides.
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        for (int i = 1; i < 4; i++)
        {
            using var band = new SKPath();
            // The stripes cross the middle of the cone at 25, 50 and 75% of its height, for
            // example y -10, -20 and -30 for h = 40.
            float yy = -h * i / 4f;
            band.MoveTo(-h, yy + h * 0.08f);
            band.LineTo(h, yy - h * 0.08f);
            Shade.Stroke(c, band, stripe, h * 0.08f);
        }
        // Ends the clip but keeps the tilt. The pom is centred on the tip, so it would be cut to
        // the cone's point if the clip still applied.
        c.Restore();
        using var pom = Shapes.Circle(0, -h, h * 0.13f);
        Shade.Volume(c, pom, stripe, 3.5f, 1);
        c.Restore();
    }

    /// <summary>
    /// y is the centre line of the brim. For w = 100 the brim is 150 wide and the tube 90 wide and
    /// 85 tall. The tube is painted second, hiding the brim's far side while the near half stays
    /// visible.
    /// </summary>
    public static void TopHat(SKCanvas c, float y, float w, SKColor col, SKColor band)
    {
        using var brim = Shapes.Oval(0, y, w * 0.75f, w * 0.14f);
        Shade.Volume(c, brim, col, 4.5f, 0);
        using var tube = new SKPath();
        tube.AddRoundRect(new SKRect(-w * 0.45f, y - w * 0.85f, w * 0.45f, y), 8, 8);
        Shade.Volume(c, tube, col, 4.5f, 0.6f);
        using var b = new SKPath();
        b.AddRect(new SKRect(-w * 0.45f, y - w * 0.3f, w * 0.45f, y - w * 0.12f));
        // A line of 0 makes Shade.Part skip the outline, so the band ends flush with the tube.
        Shade.Part(c, b, band, 0);
    }

    /// <summary>Two stubby feet, drawn before the body so it overlaps them.</summary>
    public static void Feet(SKCanvas c, SKColor col, float spread = 46, float y = 88, float rx = 26, float ry = 18)
    {
        // By default each foot is centred about 99 units from the origin and reaches down to y
        // 106, so its lower part shows beneath a radius-100 body.
        foreach (float s in new[] { -1f, 1f })
        {
            using var foot = Shapes.Oval(s * spread, y, rx, ry);
            Shade.Volume(c, foot, col, Shade.Line, 0.4f);
        }
    }

    /// <summary>Little round arms on the sides, behind the body.</summary>
    public static void Arms(SKCanvas c, SKColor col, float y = 22, float x = 92, float r = 20, float lift = 0)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            c.Save();
            c.Translate(s * x, y);
            // The sign mirrors the turn, so the tops of both ovals lean outwards. With lift 0 the
            // lean is 30 degrees; a lift of 60 lays the arms flat.
            c.RotateDegrees(s * (30 + lift));
            using var arm = Shapes.Oval(0, 0, r * 0.8f, r * 1.2f);
            Shade.Volume(c, arm, col, Shade.Line, 0.4f);
            c.Restore();
        }
    }

    /// <summary>
    /// Scatters spots by trial: pick a place, reject it if it falls on the face, otherwise paint
    /// it. Spots may overlap one another, and those crossing the edge of clip are cut there.
    /// </summary>
    public static void Spots(SKCanvas c, SKPath clip, Rng rng, int count, SKColor col, float rMin, float rMax, float avoidFace = 1f)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        int placed = 0;
        // The limit of 400 tries guarantees an end, so fewer than count spots may appear.
        for (int tries = 0; placed < count && tries < 400; tries++)
        {
            // A rejected try uses two random numbers and an accepted one four. Changing the number
            // or order of these draws changes every later spot, and whatever else the caller takes
            // from the same generator.
            float a = rng.Range(0, MathF.PI * 2), d = rng.Range(30, 98);
            float x = d * MathF.Cos(a), y = d * MathF.Sin(a);
            // Keep the face area clear so eyes and mouth stay readable.
            if (avoidFace > 0 && MathF.Abs(x) < 70 && y > -38 && y < 62)
            {
                // Only the centre is tested, so a large spot can still reach into the face.
                // avoidFace works as a switch: zero or less turns the test off, and its size has
                // no other effect.
                continue;
            }
            float r = rng.Range(rMin, rMax);
            using var spot = Shapes.Wobbly(r, 3, 0.12f, rng.Range(0, 6));
            c.Save();
            c.Translate(x, y);
            Shade.Fill(c, spot, col);
            c.Restore();
            placed++;
        }
        c.Restore();
    }

    /// <summary>A paler oval on the front, the creature's tummy.</summary>
    public static void Belly(SKCanvas c, SKColor col, float y = 46, float rx = 60, float ry = 44)
    {
        using var b = Shapes.Oval(0, y, rx, ry);
        using var p = new SKPaint { IsAntialias = true };
        // The light centre sits above the middle of the oval, at y 32.8 by default, and fades to
        // col at a radius of 66. Nothing clips the oval; the default one fits inside a radius-100
        // body.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(0, y - ry * 0.3f), rx * 1.1f, new[] { Col.Light(col, 0.2f), col }, SKShaderTileMode.Clamp);
        c.DrawPath(b, p);
    }

    public static void Sparkles(SKCanvas c, Rng rng, int count, SKColor col, float radius = 116)
    {
        for (int i = 0; i < count; i++)
        {
            // Spreads the sparkles evenly from -150 to 150 degrees, then shifts each by up to 12.
            // Four give -150, -50, 50 and 150 before the shift. Max keeps a single sparkle from
            // computing 0 / 0.
            float a = (-150 + i * 300f / MathF.Max(1, count - 1) + rng.Range(-12, 12)) * MathF.PI / 180;
            float d = radius + rng.Range(-6, 6);
            Shade.Sparkle(c, d * MathF.Cos(a), d * MathF.Sin(a), rng.Range(7, 11), col);
        }
    }

    public static void Whiskers(SKCanvas c, float y, SKColor col)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            for (int i = 0; i < 3; i++)
            {
                using var w = new SKPath();
                // The rows are 8 units apart at the cheek and 14 apart at the tip, so the whiskers
                // fan out: the top one rises 10 units and the bottom one drops 2.
                w.MoveTo(s * 50, y + i * 8 - 6);
                w.QuadTo(s * 72, y + i * 10 - 10, s * 96, y + i * 14 - 16);
                Shade.Stroke(c, w, col, 2.8f);
            }
        }
    }

    public static void Stripes(SKCanvas c, SKPath clip, SKColor col, int count, float width, float tiltDeg = 0, bool topOnly = false)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        // The clip is set before this turn, so the stripes tilt about the origin while the body
        // outline stays upright.
        c.RotateDegrees(tiltDeg);
        for (int i = 0; i < count; i++)
        {
            // Centres each stripe in its equal share of the 200 unit width: a count of 4 gives x
            // -75, -25, 25 and 75.
            float x = -100 + 200f * (i + 0.5f) / count;
            using var s = new SKPath();
            s.MoveTo(x, -110);
            s.QuadTo(x + 10, topOnly ? -80 : 0, x, topOnly ? -55 : 110);
            Shade.Stroke(c, s, col, width);
        }
        c.Restore();
    }

    /// <summary>
    /// s picks the side and curl scales the height of the tip: 1 ends at y -30, 0 at y 0, and a
    /// negative value bends the tail down. The root at (±70, 60) lies inside a radius-100 body.
    /// </summary>
    public static void Tail(SKCanvas c, SKColor col, float s = 1, float curl = 1)
    {
        using var t = new SKPath();
        t.MoveTo(s * 70, 60);
        t.CubicTo(s * 130, 60, s * 130, -10 * curl, s * 108, -30 * curl);
        Shade.Stroke(c, t, Col.Outline(col), 26);
        Shade.Stroke(c, t, col, 15);
    }

    public static void Gem(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var g = Shapes.Ngon(x, y, 6, r, -90);
        Shade.Volume(c, g, col, 3, 1.2f);
        using var facet = new SKPath();
        // 0.87 and 0.5 are the cosine and sine of 30 degrees, which puts the facet ends on corners
        // of a hexagon that stands on a point. They must change together with the -90 start angle.
        facet.MoveTo(x - r * 0.87f, y - r * 0.5f);
        facet.LineTo(x, y);
        facet.LineTo(x + r * 0.87f, y - r * 0.5f);
        facet.MoveTo(x, y);
        facet.LineTo(x, y + r);
        Shade.Stroke(c, facet, Col.A(SKColors.White, 0.45f), 1.6f);
    }

    /// <summary>
    /// Blends two points in a straight line: t = 0 gives a and 1 gives b. t is not clamped, so
    /// values outside that range land beyond the ends.
    /// </summary>
    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
