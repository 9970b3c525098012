/*
 * Paints the cloud characters, giving each level a weather effect around one shared cloud body.
 * The drawing callbacks put sun, rain, bolts, flakes or rainbow down first and then call Puff, so
 * the cloud hides whatever lies behind it. Only things resting on the head, the snow cap and the
 * crown, are painted after Puff. The small helpers draw straight onto the canvas and keep no
 * state, so their order within a callback alone decides what overlaps what.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Weather puffs: each level brings its own weather, up to a golden sky sovereign.</summary>
internal sealed class CloudsArt : ThemeArt
{
    public override string Key => "clouds";

    public override string Title => "Cloud Nine";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#8fd8ff"), Col.Hex("#e6f7ff"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    public CloudsArt()
    {
        Levels = new LevelArt[]
        {
            new("Puffle", Col.Hex("#ffffff"), (c, a) => Puff(c, a, 6, 34)),
            new("Mistie", Col.Hex("#d6e2f2"), (c, a) =>
            {
                using var p = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex("#ffffff"), 0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
                c.DrawOval(new SKRect(-126, 50, 126, 90), p);
                Puff(c, a, 7, 32);
            }, f => f with { Mouth = MouthStyle.Tiny }),
            new("Drizzle", Col.Hex("#b8c8e6"), (c, a) =>
            {
                Drops(c, Col.Hex("#5cb8ff"), 4);
                Puff(c, a, 7, 34);
            }, f => f with { Mouth = MouthStyle.Smirk }),
            new("Fluffernut", Col.Hex("#fff4e0"), (c, a) => Puff(c, a, 10, 30), f => f with { Mouth = MouthStyle.Cat }),
            new("Sunny Puff", Col.Hex("#ffffff"), (c, a) =>
            {
                using var sun = Shapes.Star(62, -56, 10, 62, 50);
                using var glow = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex("#ffd84a"), 0.5f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
                // The glow goes beneath the star, and Puff then covers the part of both that
                // reaches into the cloud.
                c.DrawCircle(62, -56, 60, glow);
                Shade.Volume(c, sun, Col.Hex("#ffc83d"), 4.5f, 0.6f);
                Puff(c, a, 8, 32);
            }),
            new("Breezy", Col.Hex("#c9f2ee"), (c, a) =>
            {
                foreach (var (y, len) in new[] { (-70f, 60f), (70f, 50f) })
                {
                    using var swirl = new SKPath();
                    swirl.MoveTo(-128, y);
                    swirl.LineTo(-128 + len, y);
                    // The arc begins at 90 degrees, the bottom of its circle, which is exactly
                    // where the straight line ends, and turns 270 degrees backwards into a curl.
                    // For y = -70 and len = 60 the line ends at (-68, -70) and the circle of
                    // radius 14 is centred on (-68, -84).
                    swirl.ArcTo(new SKRect(-128 + len - 14, y - 28, -128 + len + 14, y), 90, -270, false);
                    Shade.Stroke(c, swirl, Col.A(Col.Hex("#ffffff"), 0.9f), 6);
                }
                Puff(c, a, 8, 34);
            }, f => f with { Mouth = MouthStyle.Tiny }),
            new("Rainbella", Col.Hex("#ffe0f0"), (c, a) =>
            {
                Rainbow(c, 0.9f);
                Puff(c, a, 9, 32);
            }, f => f with { Lashes = true }),
            new("Thunderbun", Col.Hex("#8f96b8"), (c, a) =>
            {
                Bolt(c, 40, 70, 1);
                Puff(c, a, 9, 34);
            }, f => f with { Mouth = MouthStyle.Fangs, Iris = Col.Hex("#e0b020") }),
            new("Snowdrift", Col.Hex("#eef8ff"), (c, a) =>
            {
                foreach (var (x, y, r) in new[] { (-90f, 100f, 12f), (0f, 116f, 10f), (84f, 98f, 13f), (-112f, -70f, 9f), (110f, -80f, 10f) })
                {
                    Flake(c, x, y, r);
                }
                Puff(c, a, 10, 32);
                using var snow = Shapes.Cloud(74, 18, 6, 16);
                c.Save();
                // The cap is built around (0, 0), so it is moved up to the head; without the
                // Restore, later drawing would be shifted by 80 too.
                c.Translate(0, -80);
                Shade.Volume(c, snow, SKColors.White, 4, 0.5f);
                c.Restore();
            }, f => f with { Iris = Col.Hex("#3a8ab8") }),
            new("Stormo", Col.Hex("#6b5aa8"), (c, a) =>
            {
                Drops(c, Col.Hex("#7fd0ff"), 5);
                Bolt(c, -58, 74, -1);
                Bolt(c, 58, 80, 1);
                Puff(c, a, 10, 34);
            }, f => f with { Mouth = MouthStyle.Fangs, Iris = Col.Hex("#ffd24d") }),
            new("Sky Sovereign", Col.Hex("#ffd9a8"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                Rainbow(c, 1f);
                Props.Halo(c, -100, 60, Col.Hex("#fff07a"));
                Puff(c, a, 11, 32);
                Props.Crown(c, -76, 70, Props.Gold, Col.Hex("#ff5c9a"));
            }, f => f with { Iris = Col.Hex("#c0602a") }),
        };
    }

    /// <summary>
    /// Adds a bluish shadow to the underside between the base volume and the gloss, so that the
    /// shine is not dulled by it.
    /// </summary>
    private static void Puff(SKCanvas c, LevelArt a, int puffs, float puffR)
    {
        using var body = Shapes.Cloud(100, 84, puffs, puffR, 0.3f);
        Shade.Volume(c, body, a.Color, Shade.Line, 0, 0.26f);
        using var under = new SKPaint { IsAntialias = true };
        c.Save();
        // The clip keeps the rectangle below inside the cloud. It must be undone before GlossOn,
        // or it would also cut off whatever the caller draws next, such as the crown.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // Both stops use the same blue and differ only in alpha, from 0 at y = 30 to 0.45 at y =
        // 110, so the rectangle's top edge cannot be seen. Halfway, at y = 70, the alpha is about
        // 0.22.
        under.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 110), new[] { Col.A(Col.Hex("#a8b8e0"), 0), Col.A(Col.Hex("#a8b8e0"), 0.45f) }, SKShaderTileMode.Clamp);
        c.DrawRect(-130, 30, 260, 90, under);
        c.Restore();
        Shade.GlossOn(c, body, 0.9f);
    }

    private static void Drops(SKCanvas c, SKColor col, int n)
    {
        for (int i = 0; i < n; i++)
        {
            // Spreads n drops evenly from x = -60 to 60 and lowers every second one by 14: n = 4
            // gives -60, -20, 20 and 60 at y = 100, 114, 100 and 114. Max avoids dividing by zero
            // when n is 1, which leaves a single drop at -60.
            float x = -60 + i * 120f / MathF.Max(1, n - 1), y = 100 + (i % 2) * 14;
            using var d = new SKPath();
            d.MoveTo(x, y - 14);
            d.QuadTo(x + 10, y + 2, x, y + 8);
            d.QuadTo(x - 10, y + 2, x, y - 14);
            d.Close();
            Shade.Volume(c, d, col, 3, 1);
        }
    }

    /// <summary>
    /// Only the x offsets are multiplied by s, so -1 mirrors the bolt around x and 1 keeps it as
    /// drawn. The tip lies 56 below the start: x = 40, y = 70, s = 1 ends at (34, 126).
    /// </summary>
    private static void Bolt(SKCanvas c, float x, float y, float s)
    {
        using var b = new SKPath();
        b.MoveTo(x, y);
        b.LineTo(x + s * 22, y);
        b.LineTo(x + s * 10, y + 22);
        b.LineTo(x + s * 26, y + 22);
        b.LineTo(x - s * 6, y + 56);
        b.LineTo(x + s * 2, y + 30);
        b.LineTo(x - s * 12, y + 30);
        b.Close();
        Shade.Volume(c, b, Col.Hex("#ffe04a"), 4, 0.4f);
    }

    private static void Rainbow(SKCanvas c, float k)
    {
        string[] bands = { "#ff6b6b", "#ffb347", "#ffe66b", "#7be07b", "#5cc8ff", "#9b7bff" };
        for (int i = 0; i < bands.Length; i++)
        {
            // k scales the outer radius but not the band spacing: 1 gives radii from 124 down to
            // 79, and 0.9 from 111.6 down to 66.6. Bands are 9 apart but stroked 9.5 wide, so they
            // overlap slightly and leave no gaps.
            float r = 124 * k - i * 9;
            using var arc = Shapes.Arc(0, 20, r, r, 180, 180);
            Shade.Stroke(c, arc, Col.Hex(bands[i]), 9.5f);
        }
    }

    private static void Flake(SKCanvas c, float x, float y, float r)
    {
        using var f = new SKPath();
        for (int i = 0; i < 3; i++)
        {
            // Three full diameters, 60 degrees apart, make the six arms.
            float ang = i * MathF.PI / 3;
            f.MoveTo(x - r * MathF.Cos(ang), y - r * MathF.Sin(ang));
            f.LineTo(x + r * MathF.Cos(ang), y + r * MathF.Sin(ang));
        }
        // The wider blue stroke goes first and leaves a 1.5 rim around the white one, which keeps
        // the flake visible on a pale background.
        Shade.Stroke(c, f, Col.Hex("#7fb8e6"), 6);
        Shade.Stroke(c, f, SKColors.White, 3);
    }
}
