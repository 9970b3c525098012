/*
 * Defines the bird theme as a list of eleven creatures, each with a name, a colour, a drawing
 * delegate and, for some, a face tweak. A delegate paints from back to front: feet, crests and
 * tail first, so the body hides their roots, then usually Bird for body, markings, gloss and
 * wings, then things worn on top. Penguino and Toucanny go through the same body steps by hand
 * because their markings differ. Faces are just described here, through BaseFace and the tweaks
 * that ThemeArt.FaceOf applies, and are not painted by these delegates.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Round birds with beaks: from a fluffy chick to a blazing phoenix.</summary>
internal sealed class BirdsArt : ThemeArt
{
    /// <summary>
    /// Also part of the random seed in RngOf and of the name in the rig header, such as birds_0, so
    /// a new key moves Phoenixa's sparkles too.
    /// </summary>
    public override string Key => "birds";

    public override string Title => "Tweetie Flock";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#dff7ff"), Col.Hex("#8fd3ff"));

    /// <summary>
    /// The position in the list is the level, which BaseFace and FaceOf use as an index; reordering
    /// birds changes their default eye size and eye style.
    /// </summary>
    public override IReadOnlyList<LevelArt> Levels { get; }

    /// <summary>
    /// Replaces the mouth and spacing for the whole theme but keeps the level-based eyes and iris.
    /// A bird's own tweak comes last: Hootsie at level 4 gets EyeR 24 - 1.6 = 22.4 from the base,
    /// then 26 from its tweak.
    /// </summary>
    public override FaceDesign BaseFace(int level) => base.BaseFace(level) with
    {
        Mouth = MouthStyle.Beak,
        MouthY = 26,
        MouthW = 34,
        EyeY = -14,
        EyeGap = 70,
        CheekY = 22,
    };

    public BirdsArt()
    {
        Levels = new LevelArt[]
        {
            new("Peepit", Col.Hex("#ffe45c"), (c, a) =>
            {
                Feet(c);
                Tuft(c, a.Color);
                Bird(c, a, wings: Col.Dark(a.Color, 0.08f), fluffy: true);
            }),
            new("Chirpy", Col.Hex("#8fd8ff"), (c, a) =>
            {
                Feet(c);
                Bird(c, a, wings: Col.Hex("#5ab4f0"), belly: Col.Hex("#f2fbff"));
            }),
            new("Robbie Red", Col.Hex("#a8714e"), (c, a) =>
            {
                Feet(c);
                Bird(c, a, wings: Col.Dark(a.Color, 0.15f), belly: Col.Hex("#ff7a45"));
            }),
            new("Sparrowbell", Col.Hex("#c9a57a"), (c, a) =>
            {
                Feet(c);
                Bird(c, a, wings: Col.Hex("#8a6242"), belly: Col.Hex("#f4e8d6"), cap: Col.Hex("#8a6242"));
            }, f => f with { Lashes = true }),
            new("Hootsie", Col.Hex("#9a7a5c"), (c, a) =>
            {
                Feet(c);
                foreach (float s in new[] { -1f, 1f })
                {
                    // The mirrored ear with s = -1 needs no special case, as Spike finds the
                    // outward side itself. The base lies near the body's edge and is covered when
                    // Bird paints over it.
                    using var tuft = Shapes.Spike(new SKPoint(s * 40, -88), new SKPoint(s * 84, -60), new SKPoint(s * 84, -118), 0.1f);
                    Shade.Volume(c, tuft, Col.Dark(a.Color, 0.1f), Shade.Line, 0);
                }
                Bird(c, a, wings: Col.Dark(a.Color, 0.2f), belly: Col.Hex("#e8d6bd"), owl: true);
            }, f => f with { EyeR = 26, EyeGap = 76, Iris = Col.Hex("#e0a020"), MouthW = 26, MouthY = 30 }),
            new("Penguino", Col.Hex("#3b3f5c"), (c, a) =>
            {
                Props.Feet(c, Col.Hex("#ff9f2e"), 40, 94, 24, 12);
                using var body = Round();
                // Gloss is 0 here because the highlight has to wait until the white face is
                // painted; GlossOn adds it afterwards, on top.
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Shade.Within(c, body, () =>
                {
                    using var face = Shapes.Union(Shapes.Circle(-34, -6, 50), Shapes.Circle(34, -6, 50), Shapes.Oval(0, 50, 70, 60));
                    Shade.Fill(c, face, Col.Hex("#f7f9ff"));
                });
                Shade.GlossOn(c, body);
                Wings(c, a.Color, 0);
                Props.Bow(c, 0, 86, 20, Col.Hex("#ff5c7a"));
            }, f => f with { BeakColor = Col.Hex("#ff9f2e"), Iris = Col.Hex("#2a3a6a") }),
            new("Flamingolo", Col.Hex("#ff9ec4"), (c, a) =>
            {
                Feet(c, Col.Hex("#ff6b9a"));
                using var plume = new SKPath();
                plume.MoveTo(0, -94);
                plume.CubicTo(-10, -130, 30, -140, 36, -118);
                // The wide stroke goes first and the narrow one over it, which leaves (18 - 10) /
                // 2 = 4 units of outline on each side.
                Shade.Stroke(c, plume, Col.Outline(a.Color), 18);
                Shade.Stroke(c, plume, Col.Hex("#ff6b9a"), 10);
                Bird(c, a, wings: Col.Hex("#ff7aae"), belly: Col.Light(a.Color, 0.4f));
            }, f => f with { BeakColor = Col.Hex("#3b3340"), Lashes = true }),
            new("Toucanny", Col.Hex("#2f3347"), (c, a) =>
            {
                Feet(c, Col.Hex("#5ab4f0"));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Shade.Within(c, body, () =>
                {
                    using var bib = Shapes.Oval(0, 40, 78, 56);
                    Shade.Fill(c, bib, Col.Hex("#fff3d6"));
                    // Painted after the bib, which it overlaps. The centres at 35 and -14 match
                    // half of EyeGap 70 and EyeY -14 from BaseFace, so move them together.
                    using var eyes = Shapes.Union(Shapes.Circle(-35, -14, 32), Shapes.Circle(35, -14, 32));
                    Shade.Fill(c, eyes, Col.Hex("#6fd0ff"));
                });
                Shade.GlossOn(c, body);
                Wings(c, a.Color, 0);
            }, f => f with { BeakColor = Col.Hex("#ff9a2e"), MouthW = 52, MouthY = 22, Iris = Col.Hex("#2a6aa8") }),
            new("Parrotti", Col.Hex("#4fd16b"), (c, a) =>
            {
                Feet(c);
                // Roots at y -92 lie inside the body circle of radius 100, so Bird has to come
                // after this loop to cover them.
                foreach (var (x, ang, col) in new[] { (-14f, -110f, "#ff4d4d"), (2f, -90f, "#ffd84a"), (16f, -70f, "#ff4d4d") })
                {
                    Props.Leaf(c, x, -92, ang, 40, Col.Hex(col));
                }
                Bird(c, a, wings: Col.Hex("#3f8cff"), belly: Col.Hex("#ffe066"));
            }, f => f with { BeakColor = Col.Hex("#ffe6b0"), Iris = Col.Hex("#2b7a2b") }),
            new("Peacocko", Col.Hex("#3f7cff"), (c, a) =>
            {
                // Goes first so that feet, crest and body all lie in front of the tail.
                Fan(c);
                Feet(c);
                for (int i = -1; i <= 1; i++)
                {
                    Props.Antenna(c, i * 12, -94, 26, -90 + i * 20, Col.Hex("#2fae8f"), Col.Hex("#2fd4b0"), 7);
                }
                Bird(c, a, wings: Col.Hex("#2fae8f"), belly: Col.Light(a.Color, 0.2f));
            }, f => f with { Lashes = true, Iris = Col.Hex("#1f4fb0") }),
            new("Phoenixa", Col.Hex("#ff6a3d"), (c, a) =>
            {
                // A new generator is seeded from the theme key and the bird's name on each call,
                // so drawing again gives the same random sequence; renaming the bird changes it.
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                foreach (float s in new[] { -1f, 1f })
                {
                    for (int i = 0; i < 3; i++)
                    {
                        // The left angles mirror the right ones: 200, 174 and 148 against -20, 6
                        // and 32, each pair adding up to 180. Keep both formulas in step.
                        Props.Leaf(c, s * 80, 0, s < 0 ? 200 - i * 26 : -20 + i * 26, 56 - i * 6, i == 1 ? Col.Hex("#ffd84a") : Col.Hex("#ff9a2e"));
                    }
                }
                Feet(c);
                foreach (var (x, ang) in new[] { (-14f, -112f), (0f, -90f), (14f, -68f) })
                {
                    Props.Leaf(c, x, -92, ang, 36, Col.Hex("#ffd84a"));
                }
                Bird(c, a, wings: Col.Hex("#ffb13b"), belly: Col.Hex("#ffd36b"));
                // Comes after Bird, or the body would cover it.
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#5cc8ff"));
            }, f => f with { Iris = Col.Hex("#b0300a"), BeakColor = Col.Hex("#ffe066") }),
        };
    }

    /// <summary>
    /// Paints the shared body. Belly and cap are skipped when null, and the markings are layered in
    /// the order written, so the owl's discs and chest marks lie over the belly.
    /// </summary>
    private void Bird(SKCanvas c, LevelArt a, SKColor wings, SKColor? belly = null, SKColor? cap = null, bool fluffy = false, bool owl = false)
    {
        // The fluffy edge strays at most 2.5 percent from BodyR, which keeps it close to the round
        // physics outline.
        using var body = fluffy ? Shapes.Wobbly(BodyR, 16, 0.025f) : Round();
        Shade.Volume(c, body, a.Color, Shade.Line, 0);
        Shade.Within(c, body, () =>
        {
            if (belly is { } b)
            {
                Props.Belly(c, b, 56, 66, 46);
            }
            if (cap is { } k)
            {
                // Spans y -144 to -56, but the clip to the body trims it to a cap that follows the
                // head.
                using var top = Shapes.Oval(0, -100, 90, 44);
                Shade.Fill(c, top, k);
            }
            if (owl)
            {
                // Centred on Hootsie's eyes: 38 is half of the EyeGap of 76 and -14 is EyeY.
                // Change them together.
                using var discs = Shapes.Union(Shapes.Circle(-38, -14, 38), Shapes.Circle(38, -14, 38));
                Shade.Fill(c, discs, Col.Light(a.Color, 0.45f));
                for (int i = 0; i < 3; i++)
                {
                    using var v = new SKPath();
                    // Three small V marks at x -12, 0 and 12; i % 2 sets the middle one 10 units
                    // lower.
                    v.MoveTo(-12 + i * 12 - 5, 60 + (i % 2) * 10);
                    v.LineTo(-12 + i * 12, 66 + (i % 2) * 10);
                    v.LineTo(-12 + i * 12 + 5, 60 + (i % 2) * 10);
                    Shade.Stroke(c, v, Col.Dark(a.Color, 0.2f), 2.5f);
                }
            }
        });
        Shade.GlossOn(c, body);
        Wings(c, wings, 0);
    }

    private static void Wings(SKCanvas c, SKColor col, float lift)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            c.Save();
            // Moves to the shoulder before rotating, so the wing turns about its own joint. The
            // factor s mirrors shape and angle, and a larger lift swings the lower tip further
            // out.
            c.Translate(s * 86, 26);
            c.RotateDegrees(s * (-18 - lift));
            using var w = new SKPath();
            w.MoveTo(0, -34);
            w.CubicTo(s * 30, -24, s * 34, 24, s * 6, 40);
            w.CubicTo(-s * 14, 20, -s * 14, -20, 0, -34);
            w.Close();
            Shade.Volume(c, w, col, 4.5f, 0.4f);
            c.Restore();
        }
    }

    /// <summary>
    /// Without a colour the feet are orange. Call it before the body, which hides the ankles: (36,
    /// 88) is about 95 from the centre, while the toes reach down to y 112.
    /// </summary>
    private static void Feet(SKCanvas c, SKColor? col = null)
    {
        var k = col ?? Col.Hex("#ff9f2e");
        foreach (float s in new[] { -1f, 1f })
        {
            using var f = new SKPath();
            for (int i = -1; i <= 1; i++)
            {
                // The three toes share one path, so the outline of one toe can't cover the colour
                // of another.
                f.MoveTo(s * 36, 88);
                f.LineTo(s * 36 + i * 12, 112);
            }
            Shade.Stroke(c, f, Col.Outline(k), 12);
            Shade.Stroke(c, f, k, 6);
        }
    }

    private static void Tuft(SKCanvas c, SKColor col)
    {
        using var t = new SKPath();
        // Both curls start at y -94, just inside the body circle, so the body painted later hides
        // their open ends.
        t.MoveTo(-6, -94);
        t.QuadTo(-16, -124, 4, -126);
        t.MoveTo(4, -94);
        t.QuadTo(14, -120, 24, -112);
        Shade.Stroke(c, t, Col.Outline(col), 14);
        Shade.Stroke(c, t, col, 7);
    }

    private static void Fan(SKCanvas c)
    {
        for (int i = 0; i < 9; i++)
        {
            // Nine feathers 22.5 degrees apart cover the half circle from left (-180) over the top
            // (-90) to right (0).
            float ang = (-180 + i * 22.5f) * MathF.PI / 180;
            // The ring is lowered by 20 and then scaled by 0.9 below. The top feather lands at
            // (-116 + 20) * 0.9 = -86.4, so with radius 22 it rises about 8 units above the body.
            float x = 116 * MathF.Cos(ang), y = 116 * MathF.Sin(ang) + 20;
            using var feather = Shapes.Oval(x * 0.9f, y * 0.9f, 22, 22);
            Shade.Volume(c, feather, Col.Hex("#2fae8f"), 4, 0);
            using var eye = Shapes.Oval(x * 0.9f, y * 0.9f, 11, 11);
            // A line of 0 makes Part skip the outline.
            Shade.Part(c, eye, Col.Hex("#3f5cff"), 0);
            using var dot = Shapes.Circle(x * 0.9f, y * 0.9f, 5);
            Shade.Fill(c, dot, Col.Hex("#ffd84a"));
        }
    }
}
