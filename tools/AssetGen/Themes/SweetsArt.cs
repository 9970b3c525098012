/*
 * Paints a ladder of sweets with SkiaSharp, one drawing routine per level, around an origin at the
 * middle of the body with y growing downward. The constructor fills Levels, pairing each name and
 * base colour with a lambda that draws on the canvas and, for some levels, a second one that
 * adjusts the face. A routine works back to front: parts behind the body, the body itself, surface
 * patterns passed through Within, then gloss and toppings. The static helpers at the end draw
 * shared details such as sprinkles, swirls and cherries. They use whatever transform is current,
 * so moves and scales are bracketed by Save and Restore.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Candies and cakes, from a gumdrop to a crowned sundae. Sprinkles everywhere.</summary>
internal sealed class SweetsArt : ThemeArt
{
    /// <summary>
    /// Sprinkles indexes this palette using its Length as the bound, so colours can be added or
    /// removed without touching the drawing code. An empty array would leave it nothing to pick.
    /// </summary>
    private static readonly SKColor[] Sprinkle = { Col.Hex("#ff5c8a"), Col.Hex("#5cc8ff"), Col.Hex("#ffe14d"), Col.Hex("#7be07b"), Col.Hex("#ffffff"), Col.Hex("#b98cff") };

    public override string Key => "sweets";

    public override string Title => "Sugar Rush";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#fff0f6"), Col.Hex("#ffc0dc"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    public SweetsArt()
    {
        // The optional last argument of an entry takes the face settings and returns a copy
        // through a with expression, so properties it doesn't name keep their incoming values.
        // Shift EyeY, MouthY and CheekY together when a body's centre moves, or the features drift
        // apart.
        Levels = new LevelArt[]
        {
            new("Gumdrop", Col.Hex("#ff6b8b"), (c, a) =>
            {
                using var drop = new SKPath();
                drop.MoveTo(-98, 86);
                drop.CubicTo(-104, -20, -60, -100, 0, -100);
                drop.CubicTo(60, -100, 104, -20, 98, 86);
                // The control point at y 106 pulls the base down only half way, to y 96 in the
                // middle, which gives a slightly rounded bottom.
                drop.QuadTo(0, 106, -98, 86);
                drop.Close();
                Shade.Volume(c, drop, a.Color, Shade.Line, 0);
                // Grains are scattered over a 200 by 200 square that is larger than the drop,
                // hence Within. The gloss follows so that it lies over the sugar.
                Within(c, drop, () => Sugar(c, RngOf(a), 40));
                Shade.GlossOn(c, drop);
            }),
            new("Mintie", Col.Hex("#ffffff"), (c, a) =>
            {
                // Drawn before the body, which then overlaps the inner ends of the twists at x -80
                // and 80.
                Wrapper(c, Col.Hex("#9fe8d0"));
                using var body = Round();
                Shade.Volume(c, body, Col.Hex("#fff7fa"), Shade.Line, 0);
                Within(c, body, () => Swirl(c, Col.A(Col.Hex("#ff7aa2"), 0.55f), 6));
                Shade.GlossOn(c, body);
            }, f => f with { Mouth = MouthStyle.Tiny }),
            new("Bonbonny", Col.Hex("#b07cff"), (c, a) =>
            {
                Wrapper(c, Col.Hex("#ffd34d"));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () => Props.Stripes(c, body, Col.A(Col.Light(a.Color, 0.3f), 0.6f), 6, 10, 25));
                Shade.GlossOn(c, body);
            }),
            new("Macarina", Col.Hex("#ffa6c9"), (c, a) =>
            {
                using var bottom = Shapes.Squircle(0, 58, 98, 42, 2.6f);
                Shade.Volume(c, bottom, a.Color, Shade.Line, 0.4f);
                using var cream = Shapes.Squircle(0, 26, 100, 18, 3f);
                Shade.Volume(c, cream, Col.Hex("#fff6e8"), 4.5f, 0);
                // The upper shell is painted last of the three layers and overlaps the cream's
                // middle, leaving the filling to show towards the sides. The frill then goes on
                // top of this shell.
                using var top = Shapes.Squircle(0, -26, 100, 74, 2.4f);
                Shade.Volume(c, top, a.Color, Shade.Line);
                Frill(c, -4, a.Color);
            }, f => f with { EyeY = -36, MouthY = -2, CheekY = -14 }),
            new("Donutella", Col.Hex("#f2b06b"), (c, a) =>
            {
                using var dough = Round();
                Shade.Volume(c, dough, a.Color, Shade.Line, 0);
                using var icing = Shapes.Wobbly(84, 9, 0.06f, 0.4f);
                Shade.Volume(c, icing, Col.Hex("#ff7eb6"), 4.5f, 0);
                Within(c, icing, () => Sprinkles(c, RngOf(a), 26));
                // The hole is painted, not cut out: a darker dough-coloured oval at y -62, high
                // enough to leave the centre of the ring free for the face.
                using var hole = Shapes.Oval(0, -62, 15, 9);
                Shade.Part(c, hole, Col.Dark(a.Color, 0.3f), 3);
                Shade.GlossOn(c, dough);
            }),
            new("Cupcakey", Col.Hex("#ffe3b3"), (c, a) =>
            {
                using var wrap = new SKPath();
                wrap.MoveTo(-86, 24);
                wrap.LineTo(86, 24);
                wrap.LineTo(64, 100);
                wrap.QuadTo(0, 108, -64, 100);
                wrap.Close();
                Shade.Volume(c, wrap, Col.Hex("#5cc8ff"), Shade.Line, 0);
                Within(c, wrap, () =>
                {
                    // Pleats converge with the taper of the cup: for i = 4 the line runs from x 80
                    // at the top to x 60 at y 104, while the cup's edge goes from 86 to 64.
                    for (int i = -4; i <= 4; i++)
                    {
                        using var pleat = new SKPath();
                        pleat.MoveTo(i * 20, 24);
                        pleat.LineTo(i * 15, 104);
                        Shade.Stroke(c, pleat, Col.A(Col.Dark(Col.Hex("#5cc8ff"), 0.3f), 0.6f), 3);
                    }
                });
                using var frosting = Shapes.Cloud(96, 60, 7, 32, 0.3f);
                // Frosting and sprinkles share a frame moved up by 30, so the sprinkle centre of
                // -40 lands at y -70 on the outer canvas, and the gap Sprinkles leaves for the
                // face rises too. Restore must come before the cherry, whose -104 is measured in
                // the outer frame.
                c.Save();
                c.Translate(0, -30);
                Shade.Volume(c, frosting, a.Color, Shade.Line);
                Within(c, frosting, () => Sprinkles(c, RngOf(a), 14, 0, -40));
                c.Restore();
                Cherry(c, 0, -104);
            }, f => f with { EyeY = -34, MouthY = 2, CheekY = -12 }),
            new("Puddling", Col.Hex("#ffd76b"), (c, a) =>
            {
                // The plate comes first so that the pudding stands in front of it.
                using var plate = Shapes.Oval(0, 92, 112, 16);
                Shade.Volume(c, plate, Col.Hex("#eef3ff"), 4.5f, 0);
                using var body = new SKPath();
                body.MoveTo(-70, -84);
                body.QuadTo(0, -100, 70, -84);
                body.QuadTo(92, 0, 100, 76);
                body.QuadTo(0, 100, -100, 76);
                body.QuadTo(-92, 0, -70, -84);
                body.Close();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    using var caramel = new SKPath();
                    caramel.MoveTo(-110, -110);
                    caramel.LineTo(110, -110);
                    caramel.LineTo(110, -58);
                    // Runs right to left in five steps of 44, from x 110 to exactly -110, so Close
                    // only has to draw the left side. Drips alternate in length: the control point
                    // is at y -20 for even i and -42 for odd i, and since a curve reaches half way
                    // to it from -58, the tips hang to y -39 and -50.
                    for (int i = 0; i < 5; i++)
                    {
                        float x = 110 - i * 44;
                        caramel.QuadTo(x - 11, -20 - (i % 2) * 22, x - 22, -58);
                        caramel.QuadTo(x - 33, -70, x - 44, -58);
                    }
                    caramel.Close();
                    Shade.Fill(c, caramel, Col.Hex("#b5651d"));
                });
                Shade.GlossOn(c, body);
                // The pudding's top is at y -92 in the middle, so a cherry of radius 15 centred on
                // -98 sinks a little into it.
                Cherry(c, 0, -98);
            }, f => f with { EyeY = 4, MouthY = 44, CheekY = 32 }),
            new("Swirlie Pop", Col.Hex("#ff9ad5"), (c, a) =>
            {
                // Centred on y 108 and 60 long, the stick reaches up to y 78, where the body
                // painted next hides its end. The bow goes on last to cover the join.
                using var stick = Shapes.RoundRect(0, 108, 14, 60, 6);
                Shade.Volume(c, stick, Col.Hex("#fffaf0"), 4, 0);
                using var body = Round();
                Shade.Volume(c, body, Col.Hex("#fff4fb"), Shade.Line, 0);
                Within(c, body, () =>
                {
                    Swirl(c, Col.A(Col.Hex("#ff6fb5"), 0.5f), 5);
                    // Five arms are 72 degrees apart, so a phase of 36 sets the blue arms midway
                    // between the pink ones.
                    Swirl(c, Col.A(Col.Hex("#6fc9ff"), 0.45f), 5, 36);
                });
                Shade.GlossOn(c, body);
                Props.Bow(c, 0, 88, 24, Col.Hex("#9b6bff"));
            }),
            new("Cocoa Bomb", Col.Hex("#8a4b2c"), (c, a) =>
            {
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    for (int i = 0; i < 4; i++)
                    {
                        using var drizzle = new SKPath();
                        float y = -70 + i * 16;
                        drizzle.MoveTo(-110, y + 10);
                        // Each of the six waves is 40 wide, so the line ends at x 128. Start and
                        // end both lie beyond the body, which keeps the round ends of the drizzle
                        // out of sight.
                        for (int k = 0; k < 6; k++)
                        {
                            drizzle.QuadTo(-92 + k * 40, y - 14, -72 + k * 40, y + 6);
                        }
                        Shade.Stroke(c, drizzle, Col.Hex("#ffd9b8"), 5);
                    }
                });
                Shade.GlossOn(c, body);
                foreach (var (x, y, rot) in new[] { (-40f, -96f, -20f), (20f, -104f, 10f), (60f, -84f, 30f) })
                {
                    c.Save();
                    // Translate comes before RotateDegrees so that each marshmallow, drawn at 0,
                    // 0, turns about its own centre. The other way round, it would swing around
                    // the canvas origin and miss its place.
                    c.Translate(x, y);
                    c.RotateDegrees(rot);
                    using var mallow = Shapes.RoundRect(0, 0, 30, 24, 8);
                    Shade.Volume(c, mallow, x < 0 ? Col.Hex("#fff6fb") : Col.Hex("#ffc4df"), 4, 0.5f);
                    c.Restore();
                }
            }, f => f with { Iris = Col.Hex("#5a2a10"), CheekColor = new SKColor(255, 120, 120, 140), Mouth = MouthStyle.Tooth }),
            new("Cake Colossus", Col.Hex("#fff0d6"), (c, a) =>
            {
                using var body = Shapes.Squircle(0, 8, 100, 92, 3.4f);
                Shade.Volume(c, body, Col.Hex("#f7c98b"), Shade.Line, 0);
                Within(c, body, () =>
                {
                    foreach (float y in new[] { 12f, 58f })
                    {
                        using var layer = Shapes.RoundRect(0, y, 220, 14, 4);
                        Shade.Fill(c, layer, Col.Hex("#ff7ca8"));
                    }
                    using var top = new SKPath();
                    top.MoveTo(-110, -110);
                    top.LineTo(110, -110);
                    top.LineTo(110, -40);
                    // Six drips of 36.6 cover 219.6 units, ending at x -109.6, and Close bridges
                    // the last fraction. Tips hang to y -24 and -31 in turn. If the count changes,
                    // change the step with it so the icing still spans the cake.
                    for (int i = 0; i < 6; i++)
                    {
                        float x = 110 - i * 36.6f;
                        top.QuadTo(x - 9, -8 - (i % 2) * 14, x - 18, -40);
                        top.QuadTo(x - 27, -48, x - 36.6f, -40);
                    }
                    top.Close();
                    Shade.Fill(c, top, Col.Hex("#fff6fb"));
                    // With a centre of -70, y falls between -160 and -30, which keeps the
                    // sprinkles on the icing band or above the cake, where Within drops them.
                    Sprinkles(c, RngOf(a), 12, 0, -70);
                });
                Shade.GlossOn(c, body);
                foreach (float x in new[] { -40f, 0f, 40f })
                {
                    using var candle = Shapes.RoundRect(x, -98, 11, 26, 4);
                    // The exact comparison with 0 is reliable because x comes straight from the
                    // literals in the array. It gives the middle candle its own colour.
                    Shade.Volume(c, candle, x == 0 ? Col.Hex("#5cc8ff") : Col.Hex("#ffd34d"), 3, 0);
                    Flame(c, x, -118);
                }
            }, f => f with { EyeY = 22, MouthY = 74, MouthW = 24, CheekY = 54, EyeR = 19, Mouth = MouthStyle.Smile }),
            new("Queen Sprinkle", Col.Hex("#ff9ec4"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                using var cone = new SKPath();
                cone.MoveTo(-78, 30);
                cone.LineTo(78, 30);
                cone.LineTo(0, 128);
                cone.Close();
                Shade.Volume(c, cone, Col.Hex("#e8a85c"), Shade.Line, 0);
                Within(c, cone, () =>
                {
                    // Two mirrored sets of 45-degree lines form the waffle lattice. For i = 0 they
                    // run from (-60, 30) to (40, 130) and from (60, 30) to (-40, 130), well past
                    // the cone's sides.
                    for (int i = -5; i <= 5; i++)
                    {
                        using var l = new SKPath();
                        l.MoveTo(i * 24 - 60, 30);
                        l.LineTo(i * 24 + 40, 130);
                        l.MoveTo(i * 24 + 60, 30);
                        l.LineTo(i * 24 - 40, 130);
                        Shade.Stroke(c, l, Col.A(Col.Dark(Col.Hex("#e8a85c"), 0.35f), 0.6f), 3);
                    }
                });
                using var scoop = Shapes.Wobbly(96, 10, 0.035f);
                c.Save();
                // Inside this frame a height y becomes 0.88y - 12, which flattens the scoop and
                // brings its lower edge near y 72, over the cone's rim at y 30. Sprinkles and
                // gloss are squashed along with it. The crown is drawn after Restore so that it
                // keeps its proportions.
                c.Translate(0, -12);
                c.Scale(1, 0.88f);
                Shade.Volume(c, scoop, a.Color, Shade.Line, 0);
                Within(c, scoop, () => Sprinkles(c, RngOf(a), 18, 0, -60));
                Shade.GlossOn(c, scoop);
                c.Restore();
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#5cc8ff"));
            }, f => f with { EyeY = -14, MouthY = 26, CheekY = 14, Lashes = true }),
        };
    }

    private static void Sugar(SKCanvas c, Rng rng, int n)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
        for (int i = 0; i < n; i++)
        {
            // Takes three random values per grain, in the order x, y, radius. Reordering them, or
            // adding another draw, changes the pattern that a given random sequence produces.
            c.DrawCircle(rng.Range(-100, 100), rng.Range(-100, 100), rng.Range(1.5f, 3), p);
        }
    }

    /// <summary>
    /// Here n is the number of attempts, not of sprinkles drawn, because positions over the face
    /// are dropped. Positions spread 90 to either side of cx, and from 90 above cy to 40 below it.
    /// </summary>
    private static void Sprinkles(SKCanvas c, Rng rng, int n, float cx = 0, float cy = 0)
    {
        using var p = new SKPaint { IsAntialias = true, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < n; i++)
        {
            float x = cx + rng.Range(-90, 90), y = cy + rng.Range(-90, 40);
            // This window is fixed in the current frame and doesn't move with cx and cy: (10, 0)
            // is skipped whatever centre was passed. A skipped attempt uses up two random values
            // and a drawn one four, so altering the window also changes the sprinkles that follow.
            if (MathF.Abs(x) < 62 && y > -36 && y < 56)
            {
                continue;
            }
            // Half a turn covers every slant, since a line looks the same when its ends are
            // swapped.
            float a = rng.Range(0, MathF.PI);
            p.Color = Sprinkle[rng.Int(Sprinkle.Length)];
            c.DrawLine(x - 5 * MathF.Cos(a), y - 5 * MathF.Sin(a), x + 5 * MathF.Cos(a), y + 5 * MathF.Sin(a), p);
        }
    }

    private static void Swirl(SKCanvas c, SKColor col, int arms, float phase = 0)
    {
        for (int k = 0; k < arms; k++)
        {
            using var s = new SKPath();
            s.MoveTo(0, 0);
            for (int i = 1; i <= 30; i++)
            {
                float t = i / 30f;
                // The arm's starting angle is converted from degrees to radians, then up to 3.2
                // radians are added as t goes to 1, a little over half a turn from the centre out
                // to radius 120. That radius overshoots the bodies, so callers draw through
                // Within.
                float a = (phase + k * 360f / arms) * MathF.PI / 180 + t * 3.2f;
                s.LineTo(t * 120 * MathF.Cos(a), t * 120 * MathF.Sin(a));
            }
            Shade.Stroke(c, s, col, 16);
        }
    }

    private static void Wrapper(SKCanvas c, SKColor col)
    {
        // The sign mirrors one outline to both sides. The outer edge curves inward from x 124 to
        // 119 at its middle, like pinched paper.
        foreach (float s in new[] { -1f, 1f })
        {
            using var w = new SKPath();
            w.MoveTo(s * 80, -18);
            w.LineTo(s * 124, -44);
            w.QuadTo(s * 114, 0, s * 124, 44);
            w.LineTo(s * 80, 18);
            w.Close();
            Shade.Volume(c, w, col, 4.5f, 0.4f);
        }
    }

    private static void Frill(SKCanvas c, float y, SKColor col)
    {
        using var f = new SKPath();
        f.MoveTo(-96, y);
        for (int i = 0; i < 12; i++)
        {
            // Twelve scallops of 16 units run from x -96 to 96, each sagging 4 below y. The width
            // is fixed, so it suits shells about 100 in half-width.
            f.QuadTo(-96 + i * 16 + 8, y + 8, -96 + (i + 1) * 16, y);
        }
        Shade.Stroke(c, f, Col.Dark(col, 0.15f), 4);
    }

    private static void Cherry(SKCanvas c, float x, float y)
    {
        using var stem = new SKPath();
        stem.MoveTo(x, y - 6);
        stem.QuadTo(x + 4, y - 24, x + 16, y - 30);
        // Stroking the same curve at width 8 and then at 4 leaves a dark rim of 2 on each side.
        // The fruit is painted afterwards and hides the stem's lower end, which starts inside its
        // radius.
        Shade.Stroke(c, stem, Col.Hex("#3a2a1a"), 8);
        Shade.Stroke(c, stem, Col.Hex("#6bbf4a"), 4);
        using var cherry = Shapes.Circle(x, y, 15);
        Shade.Volume(c, cherry, Col.Hex("#ff2d55"), 4, 1.3f);
    }

    private static void Flame(SKCanvas c, float x, float y)
    {
        using var f = new SKPath();
        f.MoveTo(x, y - 12);
        f.QuadTo(x + 9, y, x, y + 6);
        f.QuadTo(x - 9, y, x, y - 12);
        f.Close();
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 200, 80, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        // The blurred glow goes down first so that the flame stays crisp on top of it.
        c.DrawCircle(x, y - 2, 10, glow);
        Shade.Part(c, f, Col.Hex("#ffb627"), 2.5f);
    }
}
