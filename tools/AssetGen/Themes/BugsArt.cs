/*
 * Paints the insect characters as a list of levels, each with a colour, a drawing callback and
 * sometimes a face change. A callback works back to front: wings, legs, antennae and other parts
 * that stick out come first, so that the body painted next hides their inner ends. Shell patterns
 * are then drawn inside Within, and GlossOn follows so that the shine lies over the pattern. The
 * helpers at the end draw parts in mirrored pairs, using a factor s of -1 for the left and 1 for
 * the right.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Garden critters with antennae and shiny shells, up to a queen bee.</summary>
internal sealed class BugsArt : ThemeArt
{
    /// <summary>
    /// Dark tone shared by the antennae, legs, bands and spots of several levels, so a change here
    /// recolours them together.
    /// </summary>
    private static readonly SKColor Shell = Col.Hex("#2d2438");

    public override string Key => "bugs";

    public override string Title => "Bug Buddies";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#f4ffd6"), Col.Hex("#9be07a"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    public BugsArt()
    {
        Levels = new LevelArt[]
        {
            new("Antie", Col.Hex("#d9603b"), (c, a) =>
            {
                Antennae(c, a.Color, 40);
                using var body = Round();
                // Volume keeps its default trailing arguments here because no pattern is painted
                // on this body; the other bugs pass them explicitly and call GlossOn after their
                // patterns.
                Shade.Volume(c, body, a.Color);
            }, f => f with { Mouth = MouthStyle.Buck }),
            new("Ladybop", Col.Hex("#ff4a4a"), (c, a) =>
            {
                Antennae(c, Shell, 38);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    using var head = Shapes.Oval(0, -100, 70, 34);
                    Shade.Fill(c, head, Shell);
                    // One path holds two separate segments, -70 to -50 above and 66 to 110 below.
                    // The second MoveTo keeps them apart, so the wing line does not cross the
                    // middle of the body.
                    using var line = new SKPath();
                    line.MoveTo(0, -70);
                    line.LineTo(0, -50);
                    line.MoveTo(0, 66);
                    line.LineTo(0, 110);
                    Shade.Stroke(c, line, Shell, 5);
                });
                Props.Spots(c, body, RngOf(a), 6, Shell, 10, 15);
                Shade.GlossOn(c, body);
            }),
            new("Buzzby", Col.Hex("#ffd23f"), (c, a) =>
            {
                Wings(c, 2, Col.Hex("#e6f7ff"));
                Antennae(c, Shell, 38);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    // The bands sit at the top and bottom only, with nothing between -78 and 66,
                    // which keeps the middle free. At 240 wide they overshoot the body and depend
                    // on Within to end at its edge.
                    foreach (float y in new[] { -78f, 66f, 98f })
                    {
                        using var band = Shapes.RoundRect(0, y, 240, 18, 6);
                        Shade.Fill(c, band, Shell);
                    }
                });
                Shade.GlossOn(c, body);
            }),
            new("Beetlebaum", Col.Hex("#36c98a"), (c, a) =>
            {
                // The horn and legs are painted before the body, which covers the places where
                // they attach.
                Props.Horn(c, 0, Col.Dark(a.Color, 0.35f), 40, 0.1f, 0, -90);
                Legs(c, Shell);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    using var sheen = new SKPaint { IsAntialias = true };
                    // The three colours are spread evenly along the diagonal. The middle one has
                    // zero alpha, so the sheen is strongest at the top left and bottom right
                    // corners and lets the plain shell colour through at (0, 0).
                    sheen.Shader = SKShader.CreateLinearGradient(new SKPoint(-100, -100), new SKPoint(100, 100), new[] { Col.A(Col.Hex("#7fd6ff"), 0.5f), Col.A(Col.Hex("#b98cff"), 0), Col.A(Col.Hex("#7fd6ff"), 0.45f) }, SKShaderTileMode.Clamp);
                    c.DrawRect(-110, -110, 220, 220, sheen);
                    using var split = new SKPath();
                    split.MoveTo(0, 64);
                    split.LineTo(0, 110);
                    // Stroked after the sheen so that the line is not tinted by it.
                    Shade.Stroke(c, split, Col.Dark(a.Color, 0.4f), 5);
                });
                Shade.GlossOn(c, body);
            }, f => f with { Mouth = MouthStyle.Smile }),
            new("Snailor", Col.Hex("#ffc27a"), (c, a) =>
            {
                foreach (float s in new[] { -1f, 1f })
                {
                    // The angle cannot be mirrored by multiplying with s, as x is, so it is picked
                    // by sign: -115 and -65 are each 25 degrees from -90.
                    Props.Antenna(c, s * 30, -88, 40, s < 0 ? -115 : -65, Col.Hex("#b8e0a0"), Col.Hex("#b8e0a0"), 9);
                }
                // The foot is painted first, so the round shell appears to rest on top of it.
                using var foot = Shapes.RoundRect(0, 92, 230, 34, 17);
                Shade.Volume(c, foot, Col.Hex("#b8e0a0"), Shade.Line, 0.3f);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    using var spiral = new SKPath();
                    // Builds the spiral from 61 points, turning 12 radians (about 1.9 turns) while
                    // the radius shrinks from 96 to 0 around (8, 4). It starts at (104, 4);
                    // halfway, at i = 30, the radius is 48 and the angle 6, giving about (54, -9).
                    // Fewer steps would make the corners between the straight pieces visible.
                    for (int i = 0; i <= 60; i++)
                    {
                        float t = i / 60f, ang = t * 12f;
                        var pt = new SKPoint(8 + (1 - t) * 96 * MathF.Cos(ang), 4 + (1 - t) * 96 * MathF.Sin(ang));
                        if (i == 0) spiral.MoveTo(pt); else spiral.LineTo(pt);
                    }
                    Shade.Stroke(c, spiral, Col.A(Col.Dark(a.Color, 0.3f), 0.45f), 10);
                });
                Shade.GlossOn(c, body);
            }, f => f with { Lashes = true }),
            new("Firefloss", Col.Hex("#5a6ad8"), (c, a) =>
            {
                // The blurred light is the first thing painted, so the body covers its upper part
                // and the glow shows around the lower edge: the circle reaches y = 84 + 38 = 122
                // even before blurring.
                using var glow = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex("#f7ff7a"), 0.75f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16) };
                c.DrawCircle(0, 84, 38, glow);
                Wings(c, 2, Col.Hex("#e6f0ff"));
                Antennae(c, Shell, 40);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    using var light = Shapes.Oval(0, 100, 90, 40);
                    using var p = new SKPaint { IsAntialias = true };
                    // The gradient shares the centre (0, 100) and the 90 reach of the oval it
                    // fills, so the pale core fades to yellow-green just as the oval ends
                    // sideways. Moving one means moving the other.
                    p.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 100), 90, new[] { Col.Hex("#ffffc0"), Col.Hex("#e8ff5a") }, SKShaderTileMode.Clamp);
                    c.DrawPath(light, p);
                });
                Shade.GlossOn(c, body);
            }, f => f with { Iris = Col.Hex("#2a3a8a") }),
            new("Mothy", Col.Hex("#f2e2c9"), (c, a) =>
            {
                // Each pass finishes one side, wing first, then the eye spot on it, then the
                // feathered antenna. Both sides are complete before the body is painted over their
                // inner parts.
                foreach (float s in new[] { -1f, 1f })
                {
                    using var wing = Shapes.Oval(s * 92, -20, 40, 60);
                    Shade.Volume(c, wing, Col.Hex("#d9b8ff"), Shade.Line, 0.3f);
                    using var eye = Shapes.Circle(s * 96, -30, 14);
                    Shade.Part(c, eye, Col.Hex("#ff9ad5"), 3);
                    Feather(c, s, Col.Hex("#a8865c"));
                }
                using var body = Shapes.Wobbly(BodyR, 16, 0.03f);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () => Props.Belly(c, Col.Light(a.Color, 0.6f), 0, 100, 30));
                Shade.GlossOn(c, body);
            }, f => f with { Lashes = true, Mouth = MouthStyle.Cat }),
            new("Dragonzip", Col.Hex("#3fd1c4"), (c, a) =>
            {
                Wings(c, 4, Col.Hex("#d6f8ff"));
                Antennae(c, Col.Dark(a.Color, 0.3f), 30);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    // The arcs run from 200 to 340 degrees, centred on 270, which is the top of
                    // the ellipse, so just the upper curve shows. Their centres lie at y = 140,
                    // 160 and 180, which puts the tops at 80, 100 and 120 as belly segments.
                    for (int i = 0; i < 3; i++)
                    {
                        using var seg = Shapes.Arc(0, 140 + i * 20, 110, 60, 200, 140);
                        Shade.Stroke(c, seg, Col.Dark(a.Color, 0.2f), 4);
                    }
                });
                Shade.GlossOn(c, body);
            }, f => f with { EyeR = 26, EyeGap = 80, Iris = Col.Hex("#1f6a8a") }),
            new("Caterpuff", Col.Hex("#8fe05a"), (c, a) =>
            {
                // The two side segments are painted before the body, so they look tucked in behind
                // it. Each dot sits 8 above its segment's centre.
                foreach (var (x, y, r) in new[] { (104f, 78f, 30f), (-104f, 78f, 30f) })
                {
                    using var seg = Shapes.Circle(x, y, r);
                    Shade.Volume(c, seg, Col.Dark(a.Color, 0.08f), Shade.Line, 0.5f);
                    using var dot = Shapes.Circle(x, y - 8, 6);
                    Shade.Fill(c, dot, Col.Hex("#ffd23f"));
                }
                Antennae(c, Col.Dark(a.Color, 0.3f), 36, Col.Hex("#ffd23f"));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Props.Spots(c, body, RngOf(a), 5, Col.A(Col.Hex("#ffd23f"), 0.8f), 7, 10);
                Shade.GlossOn(c, body);
            }, f => f with { Mouth = MouthStyle.Tooth }),
            new("Stagbeetle Stan", Col.Hex("#a0523a"), (c, a) =>
            {
                foreach (float s in new[] { -1f, 1f })
                {
                    // The outline runs up the outer curve to x = s * 96, steps in to s * 76 for a
                    // blunt tip and returns along the inner curve. Both base points, at y = -90
                    // and y = -82, are covered by the body painted later.
                    using var jaw = new SKPath();
                    jaw.MoveTo(s * 30, -90);
                    jaw.CubicTo(s * 40, -140, s * 100, -136, s * 96, -100);
                    jaw.LineTo(s * 76, -106);
                    jaw.CubicTo(s * 74, -120, s * 50, -116, s * 52, -82);
                    jaw.Close();
                    Shade.Volume(c, jaw, Col.Dark(a.Color, 0.3f), 4.5f, 0.4f);
                }
                Legs(c, Shell);
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    using var split = new SKPath();
                    split.MoveTo(0, 62);
                    split.LineTo(0, 110);
                    Shade.Stroke(c, split, Col.Dark(a.Color, 0.4f), 5);
                });
                Shade.GlossOn(c, body);
            }, f => f with { Mouth = MouthStyle.Fangs, Iris = Col.Hex("#6a2a1a") }),
            new("Queen Buzzina", Col.Hex("#ffc83d"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                Wings(c, 4, Col.Hex("#fff0fa"));
                Antennae(c, Shell, 36, Col.Hex("#ff7ab6"));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    // Has no upper band, unlike Buzzby, because the pink hem takes that place
                    // beneath the crown.
                    foreach (float y in new[] { 66f, 98f })
                    {
                        using var band = Shapes.RoundRect(0, y, 240, 18, 6);
                        Shade.Fill(c, band, Shell);
                    }
                    using var hem = Shapes.Oval(0, -100, 120, 30);
                    Shade.Fill(c, hem, Col.Hex("#ff7ab6"));
                });
                Shade.GlossOn(c, body);
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#ff3d6b"));
            }, f => f with { Lashes = true, Iris = Col.Hex("#a0500a") }),
        };
    }

    /// <summary>
    /// Draws a matching pair leaning 28 degrees either side of straight up (-118 and -62 around
    /// -90). Only 0.8 of len is passed on, so 40 gives 32. A null tip falls back to the stalk
    /// colour.
    /// </summary>
    private static void Antennae(SKCanvas c, SKColor col, float len, SKColor? tip = null)
    {
        Props.Antenna(c, -28, -90, len * 0.8f, -118, col, tip ?? col, 8);
        Props.Antenna(c, 28, -90, len * 0.8f, -62, col, tip ?? col, 8);
    }

    /// <summary>
    /// Each pass over i adds a left and a right wing, so count is a number of pairs. It must be
    /// called before the body is painted, because the wing roots at x = -60 and 60 lie over the
    /// body area.
    /// </summary>
    private static void Wings(SKCanvas c, int count, SKColor col)
    {
        for (int i = 0; i < count; i++)
        {
            foreach (float s in new[] { -1f, 1f })
            {
                // Save and Restore enclose each wing, since otherwise the moves and turns would
                // add up from one wing to the next.
                c.Save();
                // The remainder picks one of two placements: even passes pivot at y = -50 and odd
                // ones at y = 0. The next line tilts even passes 30 degrees up and odd ones 10
                // degrees down, with s mirroring the turn.
                c.Translate(s * 60, -50 + i % 2 * 50);
                c.RotateDegrees(s * (-30 + i % 2 * 40));
                // Drawn in local coordinates with the pivot at (0, 0): the oval spans from -4 to
                // 72 outwards, so it turns about its root and not its middle.
                using var wing = Shapes.Oval(s * 34, 0, 38, 24);
                using var p = new SKPaint { IsAntialias = true, Color = Col.A(col, 0.8f) };
                Shade.Outline(c, wing, Col.A(Col.Hex("#6a7aa8"), 0.9f), 3.5f);
                c.DrawPath(wing, p);
                using var vein = new SKPath();
                vein.MoveTo(0, 0);
                vein.LineTo(s * 64, 0);
                Shade.Stroke(c, vein, Col.A(Col.Hex("#8fa8d8"), 0.7f), 2);
                c.Restore();
            }
        }
    }

    private static void Legs(SKCanvas c, SKColor col)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            // The hip, knee and foot step down by 34, 40 and 44 per leg, so the lower legs spread
            // wider. The first foot is at y = 0 and the third at 88. Callers draw the legs before
            // the body, which hides the hips at x = 80.
            for (int i = 0; i < 3; i++)
            {
                using var leg = new SKPath();
                leg.MoveTo(s * 80, -10 + i * 34);
                leg.LineTo(s * 116, -20 + i * 40);
                leg.LineTo(s * 120, 0 + i * 44);
                Shade.Stroke(c, leg, col, 8);
            }
        }
    }

    private static void Feather(SKCanvas c, float s, SKColor col)
    {
        using var f = new SKPath();
        f.MoveTo(s * 20, -94);
        f.QuadTo(s * 40, -130, s * 70, -124);
        Shade.Stroke(c, f, col, 4);
        // Starts at 1 and stops at 4, so there is no barb at the root or the tip of the stem.
        for (int i = 1; i < 5; i++)
        {
            float t = i / 5f;
            // The sine only approximates the stem's curve: t = 0.2 gives x = 30, y of about -110,
            // and t = 0.8 gives x = 60, y of about -126. If the stem's points change, these
            // factors must be adjusted too, or the barbs come loose from it.
            float x = s * (20 + 50 * t), y = -94 - 34 * MathF.Sin(t * 2.4f);
            using var barb = new SKPath();
            barb.MoveTo(x, y);
            barb.LineTo(x + s * 6, y - 12);
            Shade.Stroke(c, barb, col, 3);
        }
    }
}
