/*
 * Paints a ladder of vegetables with SkiaSharp, from a plain round pea to a crowned cabbage, in
 * coordinates centred on the body with y growing downward. The constructor fills Levels with a
 * name, a base colour and a drawing lambda per entry, plus a face adjustment where the default
 * doesn't suit. Painting order does the layering: roots, stalks and leaf tufts that should emerge
 * from behind go before the body, while calyxes, husks and the crown go after it. Surface marks
 * pass through Within, with the body's gloss laid over them. Leaves and Calyx hold the greenery
 * shared by several entries.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>A garden ladder: pea to a crowned cabbage, each with its leafy top.</summary>
internal sealed class VeggiesArt : ThemeArt
{
    /// <summary>
    /// Shared by leaves, husks and the onion's sprout, and the fallback colour in Calyx, so a
    /// change here shows on many levels at once.
    /// </summary>
    private static readonly SKColor LeafGreen = Col.Hex("#5cc24a");

    public override string Key => "veggies";

    public override string Title => "Garden Gang";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#fff8d6"), Col.Hex("#a8e07a"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    public VeggiesArt()
    {
        Levels = new LevelArt[]
        {
            new("Peabo", Col.Hex("#8fdc5a"), (c, a) =>
            {
                using var body = Round();
                Shade.Volume(c, body, a.Color);
                Props.Leaf(c, 0, -96, -60, 40, LeafGreen);
            }),
            new("Radishy", Col.Hex("#ff5c8a"), (c, a) =>
            {
                using var root = new SKPath();
                // The root's upper ends sit at y 90, above the body's lower edge at y 98, so the
                // body painted later hides them.
                root.MoveTo(-10, 90);
                root.QuadTo(0, 140, 8, 124);
                root.QuadTo(8, 110, 10, 90);
                Shade.Stroke(c, root, Col.Hex("#f6e6ea"), 6);
                // Has to precede the body: the leaves start at y -86, just below its top edge at
                // -90, so their bases are covered.
                Leaves(c, 3, 46);
                using var body = Shapes.Squircle(0, 4, 98, 94, 2.1f);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    // This oval spans y 66 to 126 while the body ends at 98. Only the part inside
                    // the body is wanted, as a pale lower end.
                    using var tip = Shapes.Oval(0, 96, 70, 30);
                    Shade.Fill(c, tip, Col.Hex("#ffe6ee"));
                });
                Shade.GlossOn(c, body);
            }),
            new("Sprouty", Col.Hex("#7ccf5a"), (c, a) =>
            {
                using var body = Shapes.Wobbly(BodyR, 7, 0.03f);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    foreach (var (r, phase) in new[] { (118f, 0.2f), (134f, 1.4f) })
                    {
                        // Both arcs bow upward around a centre at y 40, with tops near y -66 and
                        // -81, so they read as overlapping leaves above the face. The phase only
                        // shifts the starting angle, to 202 and 214 degrees.
                        using var layer = Shapes.Arc(0, 40, r, r * 0.9f, 200 + phase * 10, 140);
                        Shade.Stroke(c, layer, Col.Dark(a.Color, 0.18f), 4);
                    }
                });
                Shade.GlossOn(c, body);
            }, f => f with { Mouth = MouthStyle.Cat }),
            new("Tomatito", Col.Hex("#ff4a3d"), (c, a) =>
            {
                using var body = Shapes.Squircle(0, 4, 100, 94, 2.05f);
                Shade.Volume(c, body, a.Color);
                Calyx(c, -92, 5, 40);
            }, f => f with { Mouth = MouthStyle.Tooth }),
            new("Carrota", Col.Hex("#ff9a2e"), (c, a) =>
            {
                Leaves(c, 4, 52);
                using var body = new SKPath();
                body.MoveTo(-98, -40);
                body.CubicTo(-104, -100, 104, -100, 98, -40);
                body.CubicTo(94, 30, 40, 110, 0, 114);
                body.CubicTo(-40, 110, -94, 30, -98, -40);
                body.Close();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    // Each tuple gives a height and the two ends of a crease. The creases stay to
                    // one side or the other so they don't cross the face, and each sags 3 units in
                    // the middle, half the offset of its control point.
                    foreach (var (y, x0, x1) in new[] { (-60f, 40f, 90f), (10f, -96f, -54f), (60f, 30f, 70f) })
                    {
                        using var line = new SKPath();
                        line.MoveTo(x0, y);
                        line.QuadTo((x0 + x1) / 2, y + 6, x1, y);
                        Shade.Stroke(c, line, Col.Dark(a.Color, 0.25f), 4);
                    }
                });
                Shade.GlossOn(c, body);
            }, f => f with { EyeY = -18, MouthY = 24, CheekY = 12 }),
            new("Onionel", Col.Hex("#d18cff"), (c, a) =>
            {
                using var sprout = new SKPath();
                sprout.MoveTo(-6, -90);
                sprout.QuadTo(-18, -112, -28, -122);
                sprout.MoveTo(6, -90);
                sprout.QuadTo(14, -116, 28, -124);
                // One path holds both shoots, thanks to the second MoveTo. Stroking it at 16 and
                // then at 8 leaves an outline 4 wide on either side, and the body drawn next
                // covers the lower ends.
                Shade.Stroke(c, sprout, Col.Outline(LeafGreen), 16);
                Shade.Stroke(c, sprout, LeafGreen, 8);
                using var body = new SKPath();
                body.MoveTo(0, -108);
                body.CubicTo(30, -70, 100, -60, 100, 10);
                body.CubicTo(100, 70, 50, 100, 0, 100);
                body.CubicTo(-50, 100, -100, 70, -100, 10);
                body.CubicTo(-100, -60, -30, -70, 0, -108);
                body.Close();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    foreach (float s in new[] { -1f, 1f })
                    {
                        // The factor k sets how far a rib bulges: about 35 units from the centre
                        // line for 0.45 and 63 for 0.8. All four ribs share the same two ends,
                        // which makes the bulb look round.
                        foreach (float k in new[] { 0.45f, 0.8f })
                        {
                            using var l = new SKPath();
                            l.MoveTo(0, -104);
                            l.CubicTo(s * 100 * k, -40, s * 110 * k, 40, 0, 100);
                            Shade.Stroke(c, l, Col.A(Col.Light(a.Color, 0.45f), 0.6f), 4);
                        }
                    }
                });
                Shade.GlossOn(c, body);
            }, f => f with { EyeY = 0, MouthY = 40, CheekY = 30, Lashes = true }),
            new("Eggplanto", Col.Hex("#7a4cc9"), (c, a) =>
            {
                using var body = Shapes.Squircle(0, 6, 98, 96, 2.1f);
                Shade.Volume(c, body, a.Color);
                Calyx(c, -86, 6, 52, Col.Hex("#6bbf3a"), true);
            }, f => f with { EyeY = 2, MouthY = 42, CheekY = 30, Mouth = MouthStyle.Smirk }),
            new("Broccolina", Col.Hex("#4fbf4a"), (c, a) =>
            {
                using var stalk = Shapes.RoundRect(0, 40, 120, 130, 40);
                Shade.Volume(c, stalk, Col.Hex("#b8e68a"), Shade.Line, 0.5f);
                using var florets = Shapes.Cloud(100, 70, 8, 36, 0.2f);
                // Only the florets are moved up by 26, over the top of the stalk. Their spots and
                // gloss must stay in the same frame to line up, and Restore stops the shift from
                // reaching later drawing.
                c.Save();
                c.Translate(0, -26);
                Shade.Volume(c, florets, a.Color, Shade.Line, 0);
                Within(c, florets, () => Props.Spots(c, florets, RngOf(a), 14, Col.A(Col.Dark(a.Color, 0.2f), 0.5f), 4, 7, 0));
                Shade.GlossOn(c, florets);
                c.Restore();
            }, f => f with { EyeY = -36, MouthY = 0, CheekY = -10, Lashes = true }),
            new("Cornelius", Col.Hex("#ffd84a"), (c, a) =>
            {
                using var body = Shapes.Squircle(0, -4, 86, 100, 2.2f);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    using var p = new SKPaint { IsAntialias = true, Color = Col.A(Col.Dark(a.Color, 0.2f), 0.5f), Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
                    for (int y = -110; y < 110; y += 18)
                    {
                        for (int x = -100; x < 100; x += 18)
                        {
                            float ox = (y / 18) % 2 == 0 ? 0 : 9;
                            // Leaves the middle of the cob blank for the face. The test uses the
                            // kernel's shifted centre, x + ox, the same one it is drawn at, and
                            // clears the rows from y -38 to 52.
                            if (MathF.Abs(x + ox) < 64 && y > -40 && y < 60)
                            {
                                continue;
                            }
                            // Kernels are 14 units wide on a grid of 18, leaving a gap of 4. The
                            // grid reaches beyond the cob, so the outermost ones are cut by its
                            // outline.
                            c.DrawRoundRect(new SKRect(x + ox - 7, y - 7, x + ox + 7, y + 7), 5, 5, p);
                        }
                    }
                });
                Shade.GlossOn(c, body);
                // The husks come after the gloss so that they wrap the front of the cob. The sign
                // s mirrors one shape to the left and right.
                foreach (float s in new[] { -1f, 1f })
                {
                    using var husk = new SKPath();
                    husk.MoveTo(s * 30, 100);
                    husk.CubicTo(s * 130, 80, s * 120, -10, s * 104, -70);
                    husk.CubicTo(s * 96, -10, s * 80, 50, s * 30, 100);
                    husk.Close();
                    Shade.Volume(c, husk, LeafGreen, 4.5f, 0.4f);
                }
            }, f => f with { Mouth = MouthStyle.Buck }),
            new("Pumpkino", Col.Hex("#ff8a2a"), (c, a) =>
            {
                // The stem reaches down to y -85, below the body's top at -92, so the body drawn
                // later hides its foot.
                using var stem = Shapes.RoundRect(6, -102, 20, 34, 6);
                Shade.Volume(c, stem, Col.Hex("#7a5a2a"), 4, 0);
                Props.Leaf(c, 14, -96, -20, 42, LeafGreen);
                // Joining the three ovals into one path gives a single outer outline. Shading them
                // separately would draw edges where they overlap, and the ribs below supply the
                // inner lines instead.
                using var body = Shapes.Union(Shapes.Oval(-52, 6, 56, 92), Shapes.Oval(52, 6, 56, 92), Shapes.Oval(0, 4, 62, 96));
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    foreach (float x in new[] { -44f, 44f })
                    {
                        // Angles start at the right and turn clockwise, so 100 to 260 degrees
                        // traces the left side and -80 to 80 the right. The radius is taken with
                        // Abs because x also carries the side.
                        using var rib = Shapes.Arc(x * 0.15f, 4, MathF.Abs(x), 96, x < 0 ? 100 : -80, 160);
                        Shade.Stroke(c, rib, Col.Dark(a.Color, 0.22f), 4);
                    }
                });
                Shade.GlossOn(c, body);
            }, f => f with { Mouth = MouthStyle.Fangs }),
            new("Cabbage King", Col.Hex("#a8e07a"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                for (int i = 0; i < 7; i++)
                {
                    // Seven leaves fan over the upper half in 30-degree steps: i = 0 sits at (-96,
                    // 20), i = 3 at (0, -76) and i = 6 at (96, 20). The head is painted afterwards
                    // and hides their inner parts.
                    float ang = (-180 + i * 30) * MathF.PI / 180;
                    using var leaf = Shapes.Oval(96 * MathF.Cos(ang), 96 * MathF.Sin(ang) + 20, 40, 32);
                    Shade.Volume(c, leaf, Col.Dark(a.Color, 0.12f), Shade.Line, 0);
                }
                using var body = Shapes.Circle(0, 6, 94);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    foreach (float s in new[] { -1f, 1f })
                    {
                        using var vein = new SKPath();
                        vein.MoveTo(s * 10, 100);
                        // The veins start near the bottom edge of the head and end at (-96, -60)
                        // and (96, -60), outside its radius of 94, so they run off the edge
                        // instead of stopping short.
                        vein.CubicTo(s * 60, 60, s * 90, 0, s * 96, -60);
                        Shade.Stroke(c, vein, Col.Light(a.Color, 0.5f), 5);
                    }
                });
                Shade.GlossOn(c, body);
                Props.Crown(c, -84, 72, Props.Gold, Col.Hex("#ff4d6d"));
            }, f => f with { Iris = Col.Hex("#3a7a1a") }),
        };
    }

    /// <summary>
    /// Fans n leaves from a point near the top of the body. Call it before painting the body if
    /// their bases should be hidden.
    /// </summary>
    private static void Leaves(SKCanvas c, int n, float size)
    {
        for (int i = 0; i < n; i++)
        {
            // Centres the fan on -90 degrees, straight up. Three leaves give -116, -90 and -64;
            // four give -129, -103, -77 and -51. Dividing by 2f keeps the half step that an even
            // count needs.
            float ang = -90 + (i - (n - 1) / 2f) * 26;
            Props.Leaf(c, 0, -86, ang, size, i % 2 == 0 ? LeafGreen : Col.Light(LeafGreen, 0.12f));
        }
    }

    /// <summary>
    /// Stacks an optional dome, a star of sepals and a short stem, in that order, so each overlaps
    /// the last. A null col means LeafGreen. Since it is meant to sit on the vegetable, callers
    /// draw it after the body.
    /// </summary>
    private static void Calyx(SKCanvas c, float y, int points, float r, SKColor? col = null, bool cap = false)
    {
        var k = col ?? LeafGreen;
        if (cap)
        {
            // The dome fills the gaps between the star's points near its centre. With r 52 it is
            // about 57 by 26 in half-widths, slightly wider than the star.
            using var dome = Shapes.Oval(0, y + 8, r * 1.1f, r * 0.5f);
            Shade.Volume(c, dome, k, 4.5f, 0.4f);
        }
        using var star = Shapes.Star(0, y, points, r, r * 0.35f);
        Shade.Volume(c, star, k, 4.5f, 0.3f);
        using var stem = Shapes.RoundRect(0, y - 16, 10, 24, 4);
        Shade.Volume(c, stem, Col.Dark(k, 0.15f), 3.5f, 0);
    }
}
