/*
 * Builds the gem theme as a table of levels whose callbacks paint one stone each. Most pass a list
 * of corner points from Ring, Octagon, Cushion or Heart to Cut, which fills the stone, has Facets
 * shade it, then adds gloss and a sparkle. Facets joins each corner to the next, so an outline
 * must list its points in order round the shape. Pebbly and Opalette are smooth and skip the
 * facets, while Prism Royale calls Facets directly over a rainbow fill.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Cut stones with sparkly faces: every cut has a table, facets lit from the upper left.</summary>
internal sealed class GemsArt : ThemeArt
{
    public override string Key => "gems";

    public override string Title => "Gem Jewels";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#f3e6ff"), Col.Hex("#a98cff"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    /// <summary>
    /// Only the eye style changes, with the rest of the inherited face kept: level 0 gets bean eyes
    /// and all others get the classic ones.
    /// </summary>
    public override FaceDesign BaseFace(int level) => base.BaseFace(level) with { Eyes = level == 0 ? EyeStyle.Bean : EyeStyle.Classic };

    public GemsArt()
    {
        Levels = new LevelArt[]
        {
            new("Pebbly", Col.Hex("#b9c2cc"), (c, a) =>
            {
                using var body = Shapes.Wobbly(BodyR, 3, 0.04f, 0.4f, 0.96f);
                Shade.Volume(c, body, a.Color);
            }, f => f with { Mouth = MouthStyle.Tiny }),
            new("Quartzy", Col.Hex("#eaf4ff"), (c, a) => Cut(c, a, Ring(8, 102, -90 + 22.5f), 0.56f)),
            new("Amethina", Col.Hex("#b27cff"), (c, a) => Cut(c, a, Ring(6, 108, -90), 0.5f), f => f with { Lashes = true }),
            new("Topazzle", Col.Hex("#ffb347"), (c, a) => Cut(c, a, Cushion(), 0.55f)),
            new("Emeraldo", Col.Hex("#3fd18a"), (c, a) => Cut(c, a, Octagon(94, 30), 0.6f), f => f with { Mouth = MouthStyle.Tooth }),
            new("Sapphiria", Col.Hex("#4f8cff"), (c, a) => Cut(c, a, Ring(12, 101, -90), 0.55f)),
            new("Rubio", Col.Hex("#ff3d5e"), (c, a) => Cut(c, a, Heart(), 0.5f), f => f with { EyeY = -14, MouthY = 28, CheekY = 18 }),
            new("Opalette", Col.Hex("#f4f0ff"), (c, a) =>
            {
                using var body = Shapes.Oval(0, 0, 100, 98);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Shade.Within(c, body, () =>
                {
                    var rng = RngOf(a);
                    // One blurred paint serves all the patches and only its colour changes, so
                    // their soft edges melt into each other.
                    using var p = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) };
                    foreach (var col in new[] { "#ff9ad5", "#8ff0ff", "#ffe38a", "#a6ff9b", "#b99bff", "#ff9ad5", "#8ff0ff" })
                    {
                        p.Color = Col.A(Col.Hex(col), 0.6f);
                        // A centre can land at (80, 80), about 113 from the middle and past the
                        // oval's edge, which is why the patches are painted through Shade.Within.
                        float x = rng.Range(-80, 80), y = rng.Range(-80, 80);
                        c.DrawOval(new SKRect(x - 26, y - 16, x + 26, y + 16), p);
                    }
                });
                Shade.GlossOn(c, body);
                // The prongs come last so that they grip the rim from in front.
                Setting(c, a.Color);
            }, f => f with { Iris = Col.Hex("#7a5cff") }),
            new("Diamondo", Col.Hex("#bff4ff"), (c, a) =>
            {
                // Painted before the stone, so a sparkle that overlaps it ends up behind.
                Props.Sparkles(c, RngOf(a), 3, SKColors.White, 118);
                Cut(c, a, Ring(16, 102, -90), 0.58f);
            }, f => f with { Iris = Col.Hex("#2a8ab8") }),
            new("Crystalon", Col.Hex("#ff9ad5"), (c, a) =>
            {
                // Each entry holds the foot's x, the height, the tilt in degrees and the colour of
                // one crystal behind the main stone.
                foreach (var (x, h, rot, col) in new[] { (-70f, 100f, -28f, "#c7a6ff"), (70f, 96f, 26f, "#8fe3ff"), (-30f, 120f, -8f, "#ffb3e6"), (34f, 116f, 10f, "#ffc4f0") })
                {
                    c.Save();
                    // Moving to the foot before rotating makes the crystal lean about its base.
                    // The first one, 100 tall at x = -70 and tilted -28 degrees, has its tip near
                    // (-117, -48). Swapping the two calls would swing the foot away as well.
                    c.Translate(x, 40);
                    c.RotateDegrees(rot);
                    using var shard = new SKPath();
                    shard.MoveTo(-22, 0);
                    // The shoulders sit 30 below the tip, so a height must be above 30 for the
                    // sides to have any length.
                    shard.LineTo(-22, -h + 30);
                    shard.LineTo(0, -h);
                    shard.LineTo(22, -h + 30);
                    shard.LineTo(22, 0);
                    shard.Close();
                    Shade.Volume(c, shard, Col.Hex(col), 4.5f, 0.5f);
                    c.Restore();
                }
                // The stone is smaller (82) and lowered by 14, leaving the crystal tips in view
                // above it while it hides their feet.
                Cut(c, a, Ring(10, 82, -90, 0, 14), 0.55f);
            }, f => f with { EyeY = 4, MouthY = 40, CheekY = 30, EyeR = 20, EyeGap = 58, CheekGap = 100 }),
            new("Prism Royale", Col.Hex("#fff0fa"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                using var body = Shapes.Ngon(0, 0, 10, 104, -90);
                using var round = Shapes.Circle(0, 0, 102);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Shade.Within(c, body, () =>
                {
                    string[] rainbow = { "#ff6b6b", "#ffb347", "#ffe66b", "#7be07b", "#5cc8ff", "#9b7bff", "#ff7ad9" };
                    // Ten wedges of 36 degrees close the full circle. The seven colours start
                    // again at wedge 7, and wedge 9 is yellow next to the red wedge 0, so no two
                    // neighbours match.
                    for (int i = 0; i < 10; i++)
                    {
                        using var wedge = new SKPath();
                        wedge.MoveTo(0, 0);
                        // Passing false joins the arc to the centre point with a line, which makes
                        // a pie slice; true would start a separate contour. The radius of 130
                        // overshoots the body on purpose, so colour reaches right into its
                        // corners.
                        wedge.ArcTo(new SKRect(-130, -130, 130, 130), -90 + i * 36, 36, false);
                        wedge.Close();
                        Shade.Fill(c, wedge, Col.A(Col.Hex(rainbow[i % rainbow.Length]), 0.55f));
                    }
                });
                // Count, radius and start angle repeat those of the body, so the facets meet its
                // edge. The corners also fall on the wedge borders, which gives each facet a
                // single rainbow colour.
                Facets(c, Ring(10, 104, -90), 0.55f, a.Color);
                Shade.GlossOn(c, body);
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#5cc8ff"));
            }, f => f with { Iris = Col.Hex("#b03ad6") }),
        };
    }

    /// <summary>
    /// Returns n evenly spaced points on a circle, running clockwise on screen from rotDeg; n = 0
    /// gives an empty list. The 360f keeps fractional steps: 16 points are 22.5 degrees apart.
    /// </summary>
    private static List<SKPoint> Ring(int n, float r, float rotDeg, float cx = 0, float cy = 0)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < n; i++)
        {
            float ang = (rotDeg + i * 360f / n) * MathF.PI / 180;
            pts.Add(new SKPoint(cx + r * MathF.Cos(ang), cy + r * MathF.Sin(ang)));
        }
        return pts;
    }

    /// <summary>
    /// A square of half-width r with its corners cut off, listed clockwise from the top left. With
    /// r = 94 and cut = 30 the top edge runs from x = -64 to 64. Keep cut between 0 and r: at r the
    /// flat edges shrink to points, and beyond it they cross over.
    /// </summary>
    private static List<SKPoint> Octagon(float r, float cut)
    {
        return new List<SKPoint>
        {
            new(-r + cut, -r), new(r - cut, -r), new(r, -r + cut), new(r, r - cut),
            new(r - cut, r), new(-r + cut, r), new(-r, r - cut), new(-r, -r + cut),
        };
    }

    private static List<SKPoint> Cushion()
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < 12; i++)
        {
            // The extra half step of 15 degrees keeps the points off the axes, which leaves a flat
            // edge on each side.
            double t = i * Math.PI * 2 / 12 + Math.PI / 12;
            double ct = Math.Cos(t), st = Math.Sin(t);
            // The power 0.7 pushes points outwards between the axes and squares off the ellipse:
            // at 45 degrees x is about 78 instead of 71. Abs and Sign are needed because Math.Pow
            // gives NaN for a negative base with a fractional power.
            pts.Add(new SKPoint((float)(100 * Math.Sign(ct) * Math.Pow(Math.Abs(ct), 0.7)), (float)(96 * Math.Sign(st) * Math.Pow(Math.Abs(st), 0.7))));
        }
        return pts;
    }

    private static List<SKPoint> Heart()
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < 14; i++)
        {
            // Samples a heart curve from the notch at the top, near (0, -42), clockwise to the
            // bottom tip near (0, 99) and back. The count must stay even, or no sample falls on t
            // = pi and the tip is blunted.
            double t = i * Math.PI * 2 / 14;
            double x = 16 * Math.Pow(Math.Sin(t), 3);
            // The leading minus turns the curve over, because y grows downwards on the canvas.
            double y = -(13 * Math.Cos(t) - 5 * Math.Cos(2 * t) - 2 * Math.Cos(3 * t) - Math.Cos(4 * t));
            pts.Add(new SKPoint((float)(x * 6.4), (float)(y * 6.4 - 10)));
        }
        return pts;
    }

    /// <summary>
    /// Shared painter for faceted stones. The table argument is the size of the flat centre as a
    /// fraction of the outline, and the facets go under the gloss.
    /// </summary>
    private static void Cut(SKCanvas c, LevelArt a, List<SKPoint> outline, float table)
    {
        using var body = Shapes.Poly(outline);
        Shade.Volume(c, body, a.Color, Shade.Line, 0, 0.4f);
        Facets(c, outline, table, a.Color);
        Shade.GlossOn(c, body);
        var b = body.TightBounds;
        // Placed by share of the bounds, so it suits any outline: 20% in from the right and 22%
        // down from the top. For the octagon that is about (56, -53).
        Shade.Sparkle(c, b.Right - b.Width * 0.2f, b.Top + b.Height * 0.22f, 9, SKColors.White);
    }

    /// <summary>Facets between the outline and an inner table, each lit by which way it faces.</summary>
    private static void Facets(SKCanvas c, List<SKPoint> outline, float table, SKColor col)
    {
        // The centre is the mean of the corners. Average throws on an empty list, so the outline
        // needs points.
        var cx = outline.Average(p => p.X);
        var cy = outline.Average(p => p.Y);
        // Inner points keep the order of the outline, so index i means the same corner in both
        // lists when the quads are built.
        var inner = outline.Select(p => new SKPoint(cx + (p.X - cx) * table, cy + (p.Y - cy) * table)).ToList();
        int n = outline.Count;
        for (int i = 0; i < n; i++)
        {
            // Wraps the last corner back to the first, so the final facet closes the ring.
            int j = (i + 1) % n;
            using var quad = Shapes.Poly(new[] { outline[i], outline[j], inner[j], inner[i] });
            // The direction from the centre to the edge's midpoint stands for the way the facet
            // faces. Scaling by its length and the root of 2 gives about 1 for (-50, -50), 0 for
            // (50, -50) and -1 for (50, 50). A midpoint exactly on the centre would divide zero by
            // zero.
            float mx = (outline[i].X + outline[j].X) / 2 - cx, my = (outline[i].Y + outline[j].Y) / 2 - cy;
            // Facing the light (upper left) brightens; facing away darkens.
            float facing = (-mx - my) / MathF.Sqrt(mx * mx + my * my) / 1.414f;
            // Full light gives white at 0.32 opacity and full shade gives dark at 0.3. At exactly
            // 0 the second branch yields a fully clear colour, so there is no jump between the
            // two.
            var tone = facing > 0 ? Col.A(SKColors.White, 0.32f * facing) : Col.A(Col.Dark(col, 0.6f), -0.3f * facing);
            Shade.Fill(c, quad, tone);
            Shade.Stroke(c, quad, Col.A(SKColors.White, 0.35f), 1.6f);
        }
        using var top = Shapes.Poly(inner);
        Shade.Fill(c, top, Col.A(Col.Light(col, 0.5f), 0.25f));
    }

    private static void Setting(SKCanvas c, SKColor col)
    {
        for (int i = 0; i < 4; i++)
        {
            // Prongs sit on the diagonals at 45, 135, 225 and 315 degrees, 98 from the centre and
            // so close to the rim of the opal's oval.
            float ang = (45 + i * 90) * MathF.PI / 180;
            using var prong = Shapes.Circle(98 * MathF.Cos(ang), 98 * MathF.Sin(ang), 10);
            Shade.Volume(c, prong, Props.Gold, 3.5f, 1);
        }
    }
}
