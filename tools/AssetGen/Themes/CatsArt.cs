/*
 * Paints the kitten characters, each level adding its own colours, markings and clothes to one
 * shared cat. Each drawing callback goes through Cat, which paints ears, body, markings, gloss,
 * whiskers and nose in that order. What a callback draws before Cat, such as a tail or mane, ends
 * up behind the animal, and what it draws afterwards, such as paws, scarves or hats, ends up in
 * front. BaseFace sets the facial layout that suits the nose, and a level's own face callback then
 * states only its differences.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Round kittens: ears, whiskers and a pink nose, dressing up as they grow.</summary>
internal sealed class CatsArt : ThemeArt
{
    /// <summary>
    /// Used for the nose of each cat and as the default inner ear colour, so a level that passes
    /// its own inner colour still has this nose.
    /// </summary>
    private static readonly SKColor Pink = Col.Hex("#ffa3b8");

    public override string Key => "cats";

    public override string Title => "Kitty Puffs";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#ffe3f0"), Col.Hex("#ffb3cf"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    /// <summary>
    /// Copies the inherited face and replaces only the listed values. MouthY = 40 places the mouth
    /// just below the nose, whose lowest point is at about y = 32.5, so the two should be moved
    /// together. Levels other than 4, 8 and 9 share the amber iris.
    /// </summary>
    public override FaceDesign BaseFace(int level) => base.BaseFace(level) with
    {
        Mouth = MouthStyle.Cat,
        MouthY = 40,
        MouthW = 26,
        EyeY = -4,
        Iris = level switch { 4 => Col.Hex("#3fbf5a"), 8 => Col.Hex("#3a8cff"), 9 => Col.Hex("#7b5cff"), _ => Col.Hex("#c98a1c") },
    };

    public CatsArt()
    {
        Levels = new LevelArt[]
        {
            new("Mewlet", Col.Hex("#fff1df"), (c, a) => Cat(c, a, earH: 0.7f)),
            new("Pawsy", Col.Hex("#c9ccd8"), (c, a) =>
            {
                Cat(c, a, markings: body => Props.Belly(c, Col.Light(a.Color, 0.5f), 62, 56, 36));
                // Painted after Cat, so the paws lie in front of the body and its belly patch.
                Paws(c, Col.Light(a.Color, 0.5f));
            }),
            new("Whiskerbun", Col.Hex("#ffb45c"), (c, a) => Cat(c, a, markings: body => Props.Stripes(c, body, Col.Dark(a.Color, 0.22f), 3, 9, 0, true))),
            new("Tabbykins", Col.Hex("#c99566"), (c, a) =>
            {
                Props.Tail(c, Col.Dark(a.Color, 0.05f));
                Cat(c, a, markings: body =>
                {
                    Props.Stripes(c, body, Col.Dark(a.Color, 0.28f), 3, 9, 0, true);
                    SideStripes(c, Col.Dark(a.Color, 0.28f));
                });
            }, f => f with { Mouth = MouthStyle.Tooth }),
            new("Purrcival", Col.Hex("#4a4660"), (c, a) =>
            {
                Props.Tail(c, a.Color, -1);
                Cat(c, a, inner: Col.Hex("#c77b9a"), markings: body => Props.Belly(c, Col.Hex("#f2ecf7"), 70, 40, 34));
            }, f => f with { Mouth = MouthStyle.Smirk, CheekColor = new SKColor(255, 120, 170, 120) }),
            new("Mittens Moon", Col.Hex("#fffaf2"), (c, a) =>
            {
                Cat(c, a, markings: body =>
                {
                    using var p1 = Shapes.Wobbly(48, 3, 0.1f);
                    // Wobbly takes no position, so the canvas is moved to place each patch. The
                    // Restore has to come before the next patch, or its offset would start from
                    // this one.
                    c.Save(); c.Translate(-70, -62); Shade.Fill(c, p1, Col.Hex("#ff9e4a")); c.Restore();
                    using var p2 = Shapes.Wobbly(40, 4, 0.12f, 1);
                    c.Save(); c.Translate(74, -40); Shade.Fill(c, p2, Col.Hex("#4a3b3b")); c.Restore();
                    using var p3 = Shapes.Wobbly(34, 3, 0.1f, 2);
                    c.Save(); c.Translate(60, 86); Shade.Fill(c, p3, Col.Hex("#ff9e4a")); c.Restore();
                });
                Paws(c, Col.Hex("#fffaf2"));
            }, f => f with { Lashes = true }),
            new("Sir Fluffsalot", Col.Hex("#d9c6ff"), (c, a) =>
            {
                Cat(c, a, fluffy: true);
                BowTie(c, 78, Col.Hex("#ff5c8a"));
            }, f => f with { Mouth = MouthStyle.Cat }),
            new("Catrobat", Col.Hex("#ff8c42"), (c, a) =>
            {
                Props.Tail(c, a.Color, 1, 1.4f);
                Cat(c, a, markings: body => Props.Stripes(c, body, Col.Dark(a.Color, 0.2f), 4, 8, 8, true));
                Scarf(c, Col.Hex("#3fb7ff"), Col.Hex("#ffffff"));
            }, f => f with { Mouth = MouthStyle.Smile, MouthY = 36 }),
            new("Meowstro", Col.Hex("#f5e6cf"), (c, a) =>
            {
                Props.Tail(c, Col.Hex("#6b4a3a"), -1);
                Cat(c, a, earColor: Col.Hex("#6b4a3a"), markings: body =>
                {
                    using var mask = Shapes.Oval(0, 34, 44, 30);
                    // The blurred muzzle patch is a marking, so Cat later paints the whiskers and
                    // nose over it and they stay sharp.
                    using var p = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex("#a9826b"), 0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
                    c.DrawPath(mask, p);
                });
                Props.TopHat(c, -90, 50, Col.Hex("#2d2438"), Col.Hex("#ffcc4d"));
            }),
            new("Duchess Purrfect", Col.Hex("#a8b8d8"), (c, a) =>
            {
                Props.Tail(c, a.Color, 1, 1.2f);
                Cat(c, a, fluffy: true, markings: body => Props.Belly(c, Col.Light(a.Color, 0.5f), 66, 50, 32));
                Pearls(c);
                Props.Bow(c, -56, -84, 26, Col.Hex("#ff7ab6"));
            }, f => f with { Lashes = true }),
            new("Emperor Whiskbeard", Col.Hex("#ffc24a"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                // The mane's size of 120 against the body's 100 leaves a ring showing around the
                // cat. It has to be painted before Cat, which also puts the ears in front of it.
                using var mane = Shapes.Wobbly(120, 14, 0.06f);
                Shade.Volume(c, mane, Col.Hex("#d9742b"), Shade.Line, 0);
                Cat(c, a, earH: 0.6f, markings: body => Props.Belly(c, Col.Light(a.Color, 0.45f), 62, 56, 36));
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#3fa9ff"));
            }, f => f with { Mouth = MouthStyle.Fangs, Iris = Col.Hex("#9a5a10") }),
        };
    }

    /// <summary>
    /// Callers name the optional arguments because they usually skip some. A null earColor takes
    /// the body colour and a null inner takes Pink, while earH is handed on to the ears.
    /// </summary>
    private void Cat(SKCanvas c, LevelArt a, float earH = 1f, bool fluffy = false, SKColor? inner = null, SKColor? earColor = null, Action<SKPath>? markings = null)
    {
        Props.CatEars(c, earColor ?? a.Color, inner ?? Pink, 1f, earH);
        // Cat owns this path and disposes it on return, so a markings callback may use the body it
        // receives only while it runs.
        using var body = fluffy ? Shapes.Wobbly(BodyR, 18, 0.03f) : Shapes.Squircle(0, 2, 100, 98, 2.2f);
        Shade.Volume(c, body, a.Color, Shade.Line, 0);
        if (markings != null)
        {
            Shade.Within(c, body, () => markings(body));
        }
        Shade.GlossOn(c, body);
        Props.Whiskers(c, 36, Col.A(Col.Outline(a.Color), 0.8f));
        using var nose = new SKPath();
        nose.MoveTo(-8, 27);
        nose.LineTo(8, 27);
        nose.QuadTo(0, 38, -8, 27);
        nose.Close();
        Shade.Part(c, nose, Pink, 2.5f);
    }

    /// <summary>
    /// The toe lines sit 7 either side of each paw's centre, so the right paw, centred at x = 42,
    /// has them at 35 and 49, both within its upper half.
    /// </summary>
    private static void Paws(SKCanvas c, SKColor col)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var paw = Shapes.Oval(s * 42, 88, 24, 16);
            Shade.Volume(c, paw, col, 4.5f, 0);
            using var toe = new SKPaint { IsAntialias = true, Color = Col.A(Col.Outline(col), 0.6f), Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(s * 42 - 7, 80, s * 42 - 7, 88, toe);
            c.DrawLine(s * 42 + 7, 80, s * 42 + 7, 88, toe);
        }
    }

    private static void SideStripes(SKCanvas c, SKColor col)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            for (int i = 0; i < 3; i++)
            {
                using var st = new SKPath();
                // The stripes begin at x = 104, just beyond the body's half width of 100, and sink
                // 14 on their way in to 78. They must be drawn as markings, so that Within handles
                // the part outside the body.
                st.MoveTo(s * 104, -10 + i * 22);
                st.QuadTo(s * 86, -4 + i * 22, s * 78, 4 + i * 22);
                Shade.Stroke(c, st, col, 8);
            }
        }
    }

    private static void BowTie(SKCanvas c, float y, SKColor col)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var wing = new SKPath();
            wing.MoveTo(0, y);
            wing.LineTo(s * 30, y - 16);
            wing.QuadTo(s * 36, y, s * 30, y + 16);
            wing.Close();
            Shade.Volume(c, wing, col, 4, 0.5f);
        }
        // The knot goes last because it hides the point (0, y) where both wings meet.
        using var knot = Shapes.Circle(0, y, 8);
        Shade.Volume(c, knot, Col.Dark(col, 0.1f), 3.5f, 0);
    }

    /// <summary>
    /// The band hangs in a curve whose middle runs from y = 79 to 98. The loose end is painted
    /// after it to lie on top, and its two stripes run from x = 48 to 68, stopping 3 short of
    /// either side of the 26 wide piece.
    /// </summary>
    private static void Scarf(SKCanvas c, SKColor col, SKColor stripe)
    {
        using var band = new SKPath();
        band.MoveTo(-86, 58);
        band.QuadTo(0, 100, 86, 58);
        band.LineTo(90, 76);
        band.QuadTo(0, 120, -90, 76);
        band.Close();
        Shade.Volume(c, band, col, 4.5f, 0);
        using var tail = Shapes.RoundRect(58, 100, 26, 44, 8);
        Shade.Volume(c, tail, col, 4.5f, 0);
        using var s = new SKPath();
        s.MoveTo(48, 96);
        s.LineTo(68, 96);
        s.MoveTo(48, 108);
        s.LineTo(68, 108);
        Shade.Stroke(c, s, stripe, 4);
    }

    private static void Pearls(SKCanvas c)
    {
        for (int i = 0; i < 9; i++)
        {
            // t runs from -0.8 to 0.8 over nine pearls. The ends lie at x = -64 and 64 with y of
            // about 78, and the middle one, i = 4, hangs lowest at (0, 92). Neighbours are 16
            // apart in x, just over the pearl's width of 15, so more pearls would need a wider
            // arc.
            float t = -0.8f + 1.6f * i / 8;
            float x = 80 * t, y = 70 + 22 * (1 - t * t);
            using var pearl = Shapes.Circle(x, y, 7.5f);
            Shade.Volume(c, pearl, Col.Hex("#fff4fb"), 2.5f, 1.2f);
        }
    }
}
