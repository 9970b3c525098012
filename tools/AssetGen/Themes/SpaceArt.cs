/*
 * Builds the space theme's table of levels, pairing each character's name and colour with a lambda
 * that paints it and, on most entries, one that adjusts its face. Glows, tails and the far half of
 * a ring are painted before the body, while surface markings go inside Within so that they stop at
 * its edge. Gloss, the near half of a ring and ornaments follow. Rocky paints a whole cratered
 * body, and the other helpers each add one layer at the point where they are called. Random
 * details draw from generators obtained through RngOf, so the order of draws affects the picture.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Little worlds and star-folk: rocks, moons, planets, aliens and a galaxy.</summary>
internal sealed class SpaceArt : ThemeArt
{
    public override string Key => "space";

    public override string Title => "Cosmic Crew";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#3b2a7a"), Col.Hex("#12123a"));

    /// <summary>
    /// Filled in the constructor because some lambdas call the instance method Rocky, which a
    /// property initializer could not refer to.
    /// </summary>
    public override IReadOnlyList<LevelArt> Levels { get; }

    public SpaceArt()
    {
        Levels = new LevelArt[]
        {
            new("Pebblet", Col.Hex("#a7a3b8"), (c, a) =>
            {
                using var body = Shapes.Wobbly(BodyR, 5, 0.05f, 0.7f);
                // Four craters leave out the last one in Rocky's list, at the top of the head. The
                // next level asks for five and gets it.
                Rocky(c, a, body, 4);
            }),
            new("Moonpie", Col.Hex("#fff0b3"), (c, a) =>
            {
                using var body = Round();
                Rocky(c, a, body, 5);
            }, f => f with { Mouth = MouthStyle.Tiny }),
            new("Cometto", Col.Hex("#8fe3ff"), (c, a) =>
            {
                foreach (var (dy, w, col) in new[] { (-40f, 30f, "#c6f3ff"), (0f, 40f, "#7fd6ff"), (40f, 30f, "#b7a6ff") })
                {
                    using var tail = new SKPath();
                    tail.MoveTo(40, dy - w / 2);
                    // For the middle tail, dy = 0 and w = 40: it leaves the body between y = -20
                    // and 20 and narrows to a point at (128, -90). The starts at x = 40 are hidden
                    // once the body is painted.
                    tail.QuadTo(100, dy - w * 0.2f - 40, 128, dy - 90);
                    tail.QuadTo(96, dy, 40, dy + w / 2);
                    tail.Close();
                    Shade.Part(c, tail, Col.A(Col.Hex(col), 0.85f), 0);
                }
                using var body = Round();
                // The glow goes over the tails but under the body, which covers its bright centre.
                Glow(c, a.Color, 112);
                Shade.Volume(c, body, a.Color);
                Shade.Sparkle(c, 104, -92, 12, Col.Hex("#ffffff"));
                Shade.Sparkle(c, 120, -50, 8, Col.Hex("#dff6ff"));
            }, f => f with { Mouth = MouthStyle.Smirk }),
            new("Astro Bubs", Col.Hex("#f4f7ff"), (c, a) =>
            {
                Props.Antenna(c, 0, -96, 30, -90, Col.Hex("#b6c2dd"), Col.Hex("#ff5c7a"), 10);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    // The dark visor gives the LED eyes a background. Fill and rim use the same
                    // measurements, so change both together.
                    using var visor = Shapes.Squircle(0, 2, 80, 62, 2.6f);
                    Shade.Fill(c, visor, Col.Hex("#2c3566"));
                    using var rim = Shapes.Squircle(0, 2, 80, 62, 2.6f);
                    Shade.Stroke(c, rim, Col.Hex("#ffb13b"), 7);
                    using var stripe = Shapes.RoundRect(0, 92, 200, 18, 4);
                    Shade.Fill(c, stripe, Col.Hex("#ff8a3b"));
                });
                Shade.GlossOn(c, body);
            }, f => f with { Eyes = EyeStyle.Led, Glow = Col.Hex("#8ff0ff"), Mouth = MouthStyle.Smile, EyeY = -8, MouthY = 28, Cheeks = false }),
            new("Martianne", Col.Hex("#8ee86b"), (c, a) =>
            {
                Props.Antenna(c, -34, -88, 34, -112, a.Color, Col.Hex("#ff8ad8"));
                Props.Antenna(c, 34, -88, 34, -68, a.Color, Col.Hex("#ff8ad8"));
                using var body = Shapes.Squircle(0, 4, 100, 96, 2.2f);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Props.Spots(c, body, RngOf(a), 4, Col.A(Col.Dark(a.Color, 0.2f), 0.45f), 8, 14);
                Shade.GlossOn(c, body);
            }, f => f with { Lashes = true, Iris = Col.Hex("#b43cd6") }),
            new("Ringella", Col.Hex("#ff9a5a"), (c, a) =>
            {
                // The far half of the ring goes in before the body and the near half after the
                // gloss, which makes the planet appear to sit inside it.
                Ring(c, false);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    // The bands stay above y = -36 and below 65, leaving the face clear. Their
                    // width of 220 overshoots the body and is trimmed by Within.
                    foreach (var (y, h) in new[] { (-62f, 12f), (-40f, 7f), (70f, 9f) })
                    {
                        using var band = Shapes.RoundRect(0, y, 220, h, h / 2);
                        Shade.Fill(c, band, Col.A(Col.Dark(a.Color, 0.25f), 0.5f));
                    }
                });
                Shade.GlossOn(c, body);
                Ring(c, true);
            }, f => f with { MouthY = 30, CheekY = 20 }),
            new("Nebulina", Col.Hex("#b07cff"), (c, a) =>
            {
                Glow(c, Col.Hex("#ff7ad9"), 116);
                using var body = Shapes.Wobbly(BodyR, 6, 0.03f, 0.2f);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    var rng = RngOf(a);
                    using var haze = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
                    foreach (var col in new[] { "#ff7ad9", "#6fd3ff", "#ffd36f" })
                    {
                        haze.Color = Col.A(Col.Hex(col), 0.45f);
                        // Arguments are evaluated left to right, so each cloud takes three values:
                        // x, y, then radius. Stars carries on with the same generator, and adding
                        // a colour would shift every star.
                        c.DrawCircle(rng.Range(-60, 60), rng.Range(-70, 70), rng.Range(30, 50), haze);
                    }
                    Stars(c, rng, 10);
                });
                Shade.GlossOn(c, body);
            }, f => f with { Iris = Col.Hex("#e04fb0") }),
            new("Starbaby", Col.Hex("#ffd84a"), (c, a) =>
            {
                Glow(c, a.Color, 118);
                using var star = Shapes.Star(0, 6, 5, 118, 66);
                Shade.Volume(c, star, a.Color);
            }, f => f with { EyeY = 0, MouthY = 38, EyeR = 20, EyeGap = 56, CheekGap = 96, CheekY = 28 }),
            new("Zorblax", Col.Hex("#9b6bff"), (c, a) =>
            {
                Props.Antenna(c, -40, -86, 40, -125, a.Color, Col.Hex("#7dff9b"), 9);
                Props.Antenna(c, 0, -98, 26, -90, a.Color, Col.Hex("#7dff9b"), 9);
                Props.Antenna(c, 40, -86, 40, -55, a.Color, Col.Hex("#7dff9b"), 9);
                Props.Arms(c, a.Color, 30, 92, 20, 30);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Props.Spots(c, body, RngOf(a), 6, Col.A(Col.Light(a.Color, 0.3f), 0.5f), 6, 12);
                // One eye of radius 36 centred at -14 reaches down to y = 22, so the mouth is
                // lowered to 44 to stay clear of it.
                Shade.GlossOn(c, body);
            }, f => f with { EyeCount = 1, EyeR = 36, EyeY = -14, Iris = Col.Hex("#2fbf5a"), Mouth = MouthStyle.Fangs, MouthY = 44, MouthW = 34 }),
            new("Sunburst Sol", Col.Hex("#ffb42e"), (c, a) =>
            {
                Glow(c, Col.Hex("#ffdd55"), 124);
                // The corona's inner radius is 100 against a body of 92, so a thin orange band
                // shows between the rays as well.
                using var corona = Shapes.Star(0, 0, 12, 126, 100, -90);
                Shade.Volume(c, corona, Col.Hex("#ff7a2e"), 4.5f, 0);
                using var body = Shapes.Circle(0, 0, 92);
                Shade.Volume(c, body, a.Color);
            }, f => f with { Mouth = MouthStyle.Smile, Iris = Col.Hex("#a0480a"), CheekColor = new SKColor(255, 90, 60, 150) }),
            new("Galaxo Prime", Col.Hex("#3a3f9e"), (c, a) =>
            {
                Glow(c, Col.Hex("#8f7bff"), 120);
                Ring(c, false, Col.Hex("#ffd36f"));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    // The second arm is the first turned by half a circle (k × π).
                    for (int k = 0; k < 2; k++)
                    {
                        using var arm = new SKPath();
                        for (int i = 0; i <= 40; i++)
                        {
                            // Distance and angle both grow with t, which traces a flattened spiral
                            // from the centre through 4 radians, about 229 degrees. At t = 1 the
                            // first arm ends near (-72, -61).
                            float t = i / 40f, ang = k * MathF.PI + t * 4f;
                            var pt = new SKPoint(t * 110 * MathF.Cos(ang), t * 80 * MathF.Sin(ang));
                            if (i == 0) arm.MoveTo(pt); else arm.LineTo(pt);
                        }
                        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, Color = Col.A(Col.Hex("#b59bff"), 0.45f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
                        c.DrawPath(arm, p);
                    }
                    Stars(c, RngOf(a), 14);
                });
                Shade.GlossOn(c, body);
                // The tint must match the one passed for the far half, or the ring changes colour
                // where the halves meet.
                Ring(c, true, Col.Hex("#ffd36f"));
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#ff5c9a"));
                Props.Sparkles(c, RngOf(a), 4, Col.Hex("#fff3b0"), 122);
            }, f => f with { Iris = Col.Hex("#6b4cff"), MouthY = 30, CheekY = 20 }),
        };
    }

    /// <summary>
    /// Paints a complete rocky body: volume, craters, then gloss. The path stays with the caller,
    /// who disposes it.
    /// </summary>
    private void Rocky(SKCanvas c, LevelArt a, SKPath body, int craters)
    {
        Shade.Volume(c, body, a.Color, Shade.Line, 0);
        var rng = RngOf(a);
        Within(c, body, () =>
        {
            // Positions circle the edge to keep the face free. Take uses the first craters
            // entries, so 0 gives a smooth body and anything above 5 still gives five.
            foreach (var (x, y, r) in new[] { (-62f, -50f, 16f), (58f, -58f, 12f), (70f, 50f, 14f), (-70f, 50f, 10f), (10f, -82f, 9f) }.Take(craters))
            {
                using var crater = Shapes.Oval(x + rng.Range(-4, 4), y, r, r * 0.8f);
                Shade.Fill(c, crater, Col.Dark(a.Color, 0.18f));
                using var lip = Shapes.Arc(x, y + 2, r, r * 0.8f, 20, 140);
                Shade.Stroke(c, lip, Col.Light(a.Color, 0.4f), 3);
            }
        });
        Shade.GlossOn(c, body);
    }

    /// <summary>
    /// Paints a soft disc around the origin that reaches 12 units beyond r. Call it before the
    /// body, which hides the solid middle.
    /// </summary>
    private static void Glow(SKCanvas c, SKColor col, float r)
    {
        using var p = new SKPaint { IsAntialias = true };
        // The colour holds at 0.55 alpha up to 70% of the radius and then fades to nothing. For r
        // = 112 the disc is 124 wide from the centre, the fade begins near 87, and about 0.36
        // alpha remains at 100.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), r + 12, new[] { Col.A(col, 0.55f), Col.A(col, 0) }, new[] { 0.7f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(0, 0, r + 12, p);
    }

    /// <summary>
    /// Paints one half of a tilted ring, so a full ring takes two calls with the body in between. A
    /// null tint gives pale gold.
    /// </summary>
    private static void Ring(SKCanvas c, bool front, SKColor? tint = null)
    {
        var col = tint ?? Col.Hex("#ffe08a");
        c.Save();
        c.RotateDegrees(-14);
        // Clipping after the rotation tilts the dividing line along with the ring. Both halves
        // split at y = 44, the height of the oval's centre, so they meet without overlapping.
        c.ClipRect(front ? new SKRect(-140, 44, 140, 140) : new SKRect(-140, -140, 140, 44));
        using var ring = Shapes.Oval(0, 44, 116, 26);
        Shade.Stroke(c, ring, Col.Outline(col), 22);
        Shade.Stroke(c, ring, col, 13);
        Shade.Stroke(c, ring, Col.A(SKColors.White, 0.5f), 3);
        c.Restore();
    }

    /// <summary>
    /// Scatters at most n stars. It does not clip, so callers run it inside Within to cut off those
    /// near the corners of the square.
    /// </summary>
    private static void Stars(SKCanvas c, Rng rng, int n)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 220) };
        for (int i = 0; i < n; i++)
        {
            float x = rng.Range(-90, 90), y = rng.Range(-90, 90);
            // Keeps the face clear. A rejected star is not replaced, and the window covers about a
            // third of the square, so 14 tries leave roughly 9 if the values are spread evenly. It
            // also takes no radius from the generator, so changing these limits alters the stars
            // that follow.
            if (MathF.Abs(x) < 60 && y > -36 && y < 56)
            {
                continue;
            }
            c.DrawCircle(x, y, rng.Range(1.5f, 3.5f), p);
        }
    }
}
