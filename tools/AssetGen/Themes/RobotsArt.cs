/*
 * Builds the robot theme's table of levels, where each entry pairs a name and a base colour with a
 * lambda that paints the character around the origin. A lambda first lays down what belongs behind
 * the body, such as antennas, feet or headphones, then passes the body path to Metal, then adds
 * bolts, knobs or lights in front. Nothing sorts these layers, so the order of calls is the depth
 * order. BaseFace describes the matching LED face separately, from the level number alone. The
 * lambdas and helpers share no changing state and meet only on the canvas.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Tin friends with glowing screen eyes; more bolts, lights and gadgets each level.</summary>
internal sealed class RobotsArt : ThemeArt
{
    private static readonly SKColor Steel = Col.Hex("#c9d3e6");

    public override string Key => "robots";

    public override string Title => "Robo Buddies";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#d7f3ff"), Col.Hex("#6fa8dc"));

    /// <summary>
    /// Set once, in the constructor. Building the table paints nothing, because each lambda needs a
    /// canvas that arrives only when it is invoked.
    /// </summary>
    public override IReadOnlyList<LevelArt> Levels { get; }

    /// <summary>
    /// Copies the base face and replaces just the listed properties, so the rest still follow
    /// ThemeArt. The mouth alternates by parity and the glow is looked up: level 4 gets a grille
    /// and the default cyan, level 6 a grille and pink. Both are keyed to the number and not to the
    /// robot, so reordering Levels does not carry a glow along with its character.
    /// </summary>
    public override FaceDesign BaseFace(int level) => base.BaseFace(level) with
    {
        Eyes = EyeStyle.Led,
        EyeR = 20,
        EyeGap = 64,
        Mouth = level % 2 == 0 ? MouthStyle.Grille : MouthStyle.Smile,
        MouthY = 34,
        MouthW = 30,
        Glow = level switch { 2 => Col.Hex("#7dff9b"), 6 => Col.Hex("#ff8ad8"), 8 => Col.Hex("#ffd84a"), 10 => Col.Hex("#ff6b6b"), _ => Col.Hex("#6ff0ff") },
        CheekColor = new SKColor(255, 120, 150, 110),
    };

    public RobotsArt()
    {
        Levels = new LevelArt[]
        {
            new("Boltie", Col.Hex("#b8c4dc"), (c, a) =>
            {
                using var nut = Shapes.Ngon(0, 0, 6, 108, 0);
                using var round = Shapes.Circle(0, 0, 100);
                // The hexagon's corners reach 108 but its flats lie about 93.5 out (108 × cos
                // 30°), so the circle of radius 100 trims only the corners. Op returns null when
                // the path operation fails, and the plain circle then serves as the body.
                using var body = nut.Op(round, SKPathOp.Intersect) ?? round;
                Metal(c, body, a.Color, screen: false);
                // Four bolts at radius 84 put the lower pair at y = 59.4, inside the area that
                // Bolts skips, so this robot shows just its two upper bolts.
                Bolts(c, 4, 84, a.Color);
            }),
            new("Gizmet", Col.Hex("#8fd0ff"), (c, a) =>
            {
                Props.Antenna(c, 0, -96, 30, -90, Steel, Col.Hex("#ff5c7a"), 10);
                using var body = Shapes.Squircle(0, 0, 100, 100, 2.6f);
                Metal(c, body, a.Color, screen: true);
            }),
            new("Beepo", Col.Hex("#ffd36b"), (c, a) =>
            {
                Headphones(c, Col.Hex("#ff7a59"));
                using var body = Round();
                Metal(c, body, a.Color, screen: true);
            }),
            new("Sprocket", Col.Hex("#ffa45c"), (c, a) =>
            {
                // The teeth run from 96 out to 112, and the body of radius 92 painted over them
                // hides the middle of the gear.
                using var gear = Shapes.Star(0, 0, 12, 112, 96, -90);
                Shade.Volume(c, gear, Col.Dark(a.Color, 0.12f), Shade.Line, 0);
                using var body = Shapes.Circle(0, 0, 92);
                Metal(c, body, a.Color, screen: true);
            }),
            new("Widgetron", Col.Hex("#7de3c8"), (c, a) =>
            {
                // The two angles mirror each other around -90, which is straight up: -120 and -60
                // both lean 30 degrees outwards.
                Props.Antenna(c, -40, -92, 36, -120, Steel, Col.Hex("#ffd84a"), 9);
                Props.Antenna(c, 40, -92, 36, -60, Steel, Col.Hex("#ffd84a"), 9);
                Props.Feet(c, Steel, 52, 92, 26, 14);
                using var body = Shapes.Squircle(0, 0, 100, 96, 3.6f);
                Metal(c, body, a.Color, screen: true);
                // Knobs subtracts 10 from this value, so the centres land at y = 78, below the
                // screen's lower edge at 60.
                Knobs(c, 88);
            }),
            new("Clankers", Col.Hex("#d98b5f"), (c, a) =>
            {
                Props.Arms(c, Steel, 30, 96, 20, 0);
                using var body = Shapes.Squircle(0, 0, 100, 100, 2.8f);
                Metal(c, body, a.Color, screen: true, patches: true);
                Bolts(c, 6, 88, a.Color);
            }),
            new("Circuitta", Col.Hex("#ffa8d6"), (c, a) =>
            {
                Headphones(c, Col.Hex("#9b7bff"));
                using var body = Round();
                Metal(c, body, a.Color, screen: true, circuits: true);
                Props.Bow(c, 56, -80, 26, Col.Hex("#9b7bff"));
            }, f => f with { Lashes = false }),
            new("Servo Max", Col.Hex("#6f9dff"), (c, a) =>
            {
                // The sign s mirrors every x, so one set of numbers serves both arms. They start
                // at x = ±86, and the body painted afterwards covers those ends.
                foreach (float s in new[] { -1f, 1f })
                {
                    using var arm = new SKPath();
                    arm.MoveTo(s * 86, 30);
                    arm.QuadTo(s * 118, 30, s * 116, -10);
                    // The wide dark stroke must come first: the narrower coloured one on top
                    // leaves (18 - 10) / 2 = 4 units of outline on each side.
                    Shade.Stroke(c, arm, Col.Outline(Steel), 18);
                    Shade.Stroke(c, arm, Steel, 10);
                    using var clawL = Shapes.Arc(s * 116, -28, 16, 16, 200, 140);
                    Shade.Stroke(c, clawL, Col.Outline(Steel), 14);
                    Shade.Stroke(c, clawL, Steel, 7);
                }
                Props.Antenna(c, 0, -96, 28, -90, Steel, Col.Hex("#7dff9b"), 9);
                using var body = Shapes.Squircle(0, 0, 100, 100, 3f);
                Metal(c, body, a.Color, screen: true);
                ChestLight(c, Col.Hex("#7dff9b"));
            }),
            new("Gigabolt", Col.Hex("#ffd84a"), (c, a) =>
            {
                // The zigzag's lower tip at y = -86 lies below the top of the body, which is
                // painted later and makes the bolt seem to grow out of the head.
                using var bolt = new SKPath();
                bolt.MoveTo(6, -138);
                bolt.LineTo(-18, -100);
                bolt.LineTo(0, -100);
                bolt.LineTo(-10, -86);
                bolt.LineTo(20, -112);
                bolt.LineTo(2, -112);
                bolt.Close();
                Shade.Volume(c, bolt, Col.Hex("#fff27a"), 4, 0.4f);
                Props.Feet(c, Col.Hex("#3d3d4f"), 52, 92, 26, 14);
                using var body = Shapes.Squircle(0, 0, 100, 100, 3.2f);
                Metal(c, body, a.Color, screen: true, hazard: true);
                Bolts(c, 4, 90, a.Color);
            }),
            new("Titanobot", Col.Hex("#9aa7c2"), (c, a) =>
            {
                foreach (float s in new[] { -1f, 1f })
                {
                    using var pad = Shapes.RoundRect(s * 96, -10, 44, 80, 16);
                    Shade.Volume(c, pad, Col.Hex("#ff6b6b"), Shade.Line, 0.5f);
                }
                Props.Antenna(c, -30, -94, 34, -110, Steel, Col.Hex("#ff6b6b"), 9);
                Props.Antenna(c, 30, -94, 34, -70, Steel, Col.Hex("#ff6b6b"), 9);
                Props.Feet(c, Col.Hex("#5a6480"), 52, 94, 28, 14);
                using var body = Shapes.Squircle(0, 0, 100, 100, 3.4f);
                Metal(c, body, a.Color, screen: true, patches: true);
                Bolts(c, 8, 90, a.Color);
                ChestLight(c, Col.Hex("#6ff0ff"));
            }),
            new("Omega Unit", Col.Hex("#ffc94a"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                foreach (float s in new[] { -1f, 1f })
                {
                    using var jet = Shapes.RoundRect(s * 100, 40, 30, 60, 10);
                    Shade.Volume(c, jet, Steel, Shade.Line, 0.5f);
                    using var fire = new SKPath();
                    fire.MoveTo(s * 100 - 12, 70);
                    // A quadratic curve reaches only halfway to its control point, so the flame
                    // ends at y = 90 and not 110. Its 24 unit base sits within the 30 unit wide
                    // jet, whose lower edge is also at 70.
                    fire.QuadTo(s * 100, 110, s * 100 + 12, 70);
                    fire.Close();
                    Shade.Part(c, fire, Col.Hex("#ff8a3b"), 3);
                }
                // The halo goes in before the body and the crown after it, so the head passes
                // between them.
                Props.Halo(c, -108, 58, Col.Hex("#fff07a"));
                using var body = Round();
                Metal(c, body, a.Color, screen: true, circuits: true);
                Bolts(c, 8, 90, a.Color);
                Props.Crown(c, -86, 64, Col.Hex("#ff6b6b"), Col.Hex("#6ff0ff"));
            }),
        };
    }

    /// <summary>
    /// Paints a body in fixed layers: volume, surface details clipped to the outline, the unclipped
    /// screen, then gloss over everything. The flags add details independently of each other. The
    /// caller still owns the body path and disposes it.
    /// </summary>
    private static void Metal(SKCanvas c, SKPath body, SKColor col, bool screen, bool patches = false, bool circuits = false, bool hazard = false)
    {
        Shade.Volume(c, body, col, Shade.Line, 0, 0.38f);
        c.Save();
        // The details below overshoot the outline on purpose and rely on this clip. It must be
        // undone by the Restore before the screen's outline is painted.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        if (hazard)
        {
            using var band = new SKPath();
            band.AddRect(new SKRect(-110, 70, 110, 110));
            Shade.Fill(c, band, Col.Hex("#2d2d3a"));
            // Each stripe is 15 wide in a 30 unit step, so yellow and dark alternate evenly, and
            // it leans 30 units over the band's height of 40. The range of i starts well left of
            // -110 because the lean would otherwise leave that corner bare.
            for (int i = -6; i < 6; i++)
            {
                using var st = new SKPath();
                st.MoveTo(i * 30, 110);
                st.LineTo(i * 30 + 15, 110);
                st.LineTo(i * 30 + 45, 70);
                st.LineTo(i * 30 + 30, 70);
                st.Close();
                Shade.Fill(c, st, Col.Hex("#ffd84a"));
            }
        }
        if (patches)
        {
            using var patch = Shapes.RoundRect(-66, 62, 30, 22, 4);
            Shade.Fill(c, patch, Col.Dark(col, 0.2f));
            using var seam = Shapes.RoundRect(-66, 62, 30, 22, 4);
            Shade.Stroke(c, seam, Col.Outline(col), 2);
        }
        if (circuits)
        {
            // Three separate traces live in one path, each opened by its own MoveTo, so a single
            // stroke paints them all.
            using var path = new SKPath();
            path.MoveTo(-100, 60);
            path.LineTo(-60, 60);
            path.LineTo(-44, 80);
            path.MoveTo(100, 66);
            path.LineTo(58, 66);
            path.LineTo(46, 90);
            path.MoveTo(-100, -50);
            path.LineTo(-72, -50);
            path.LineTo(-60, -70);
            Shade.Stroke(c, path, Col.A(Col.Light(col, 0.5f), 0.8f), 3.5f);
            using var dots = new SKPaint { IsAntialias = true, Color = Col.Light(col, 0.6f) };
            // The dots cap the inner ends of the traces, so their centres must move together with
            // the last LineTo of each trace.
            c.DrawCircle(-44, 80, 5, dots);
            c.DrawCircle(46, 90, 5, dots);
            c.DrawCircle(-60, -70, 5, dots);
        }
        c.Restore();
        if (screen)
        {
            // Centred on (0, 10), the panel covers x from -66 to 66 and y from -40 to 60. The
            // gradient below uses the same two y values, so resizing one means changing the other.
            using var panel = Shapes.RoundRect(0, 10, 132, 100, 30);
            Shade.Outline(c, panel, Col.Outline(col), 3);
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -40), new SKPoint(0, 60), new[] { Col.Hex("#2a3150"), Col.Hex("#171b30") }, SKShaderTileMode.Clamp);
            c.DrawPath(panel, p);
            using var glare = Shapes.RoundRect(-30, -28, 50, 10, 5);
            Shade.Fill(c, glare, new SKColor(255, 255, 255, 40));
        }
        Shade.GlossOn(c, body, 0.9f);
    }

    /// <summary>
    /// Spaces up to n bolts evenly on a circle of radius r, starting at 45 degrees, and leaves out
    /// those that would land on the face. Call it after Metal, or the body covers them.
    /// </summary>
    private static void Bolts(SKCanvas c, int n, float r, SKColor col)
    {
        for (int i = 0; i < n; i++)
        {
            float a = (45 + i * 360f / n) * MathF.PI / 180;
            float x = r * MathF.Cos(a), y = r * MathF.Sin(a);
            // With y growing downwards, this drops bolts over the screen area. At n = 4 and r = 90
            // the lower pair sits at (±63.6, 63.6), just past the limit of 62, so all four are
            // painted.
            if (MathF.Abs(x) < 70 && y > -40 && y < 62)
            {
                continue;
            }
            using var bolt = Shapes.Circle(x, y, 6);
            Shade.Volume(c, bolt, Col.Light(col, 0.3f), 2.5f, 0);
            using var slot = new SKPath();
            slot.MoveTo(x - 3.5f, y - 3.5f);
            slot.LineTo(x + 3.5f, y + 3.5f);
            Shade.Stroke(c, slot, Col.Outline(col), 2);
        }
    }

    /// <summary>
    /// Must run before the body is painted, so that the head hides the inner parts of the band and
    /// cups.
    /// </summary>
    private static void Headphones(SKCanvas c, SKColor col)
    {
        using var band = Shapes.Arc(0, -10, 108, 104, 200, 140);
        Shade.Stroke(c, band, Col.Outline(col), 22);
        Shade.Stroke(c, band, col, 12);
        foreach (float s in new[] { -1f, 1f })
        {
            using var cup = Shapes.RoundRect(s * 102, 0, 30, 58, 14);
            Shade.Volume(c, cup, col, Shade.Line, 0.4f);
        }
    }

    private static void Knobs(SKCanvas c, float y)
    {
        foreach (var (x, col) in new[] { (-30f, "#ff6b6b"), (0f, "#ffd84a"), (30f, "#7dff9b") })
        {
            using var k = Shapes.Circle(x, y - 10, 6);
            Shade.Volume(c, k, Col.Hex(col), 2.5f, 1);
        }
    }

    private static void ChestLight(SKCanvas c, SKColor col)
    {
        // The blurred disc of radius 13 goes under the sharp light of radius 9, so only its soft
        // edge shows as a halo.
        using var glow = new SKPaint { IsAntialias = true, Color = Col.A(col, 0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawCircle(0, 82, 13, glow);
        using var light = Shapes.Circle(0, 82, 9);
        Shade.Volume(c, light, col, 3, 1);
    }
}
