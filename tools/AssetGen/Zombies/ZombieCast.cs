/*
 * Holds the table of zombies together with the functions that paint each one's body and hat. A
 * table entry carries its painters as delegates, and ZombieWriter picks an entry by index and
 * calls them with the canvas and that same entry. The body painters draw whatever sits behind,
 * build an outline, and pass it to Skin with a callback for the markings. Coordinates are art
 * units around the body's centre, with y growing downward.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>The hunting mode's zombies, weakest first: an index here is the zombie's id in the game.</summary>
internal static class ZombieCast
{
    /// <summary>
    /// The position in this list is used for the output folder and the rig name, so inserting or
    /// reordering entries renumbers the zombies after that point. Down the list score, hit points
    /// and radius rise while speed falls.
    /// </summary>
    public static readonly IReadOnlyList<ZombieArt> All = new ZombieArt[]
    {
        new("Sproutling", Col.Hex("#a8d86c"), 10, 1, 1.2f, 0.6f, (24, 18), MouthStyle.Tooth, Col.Hex("#e0b84a"), Sproutling, (c, z) => Props.Sprout(c, Col.Hex("#5fbf4a"), -96, 40))
        {
            Feet = Col.Hex("#8a6a9a"),
        },
        new("Mumbles", Col.Hex("#efe2c0"), 25, 2, 1.0f, 0.75f, (21, 21), MouthStyle.Smirk, Col.Hex("#f2c230"), Mumbles, LooseWrap)
        {
            Feet = Col.Hex("#d9c9a2"),
            Wraps = Col.Hex("#efe2c0"),
        },
        new("Bolt Bruno", Col.Hex("#86c9aa"), 50, 3, 0.8f, 0.9f, (21, 23), MouthStyle.Buck, Col.Hex("#c85a7a"), BoltBruno, FlatTop)
        {
            Sleeve = Col.Hex("#6a5a8c"),
            Feet = Col.Hex("#4a3a5c"),
        },
        new("King Grumbles", Col.Hex("#bca4e4"), 100, 5, 0.6f, 1.1f, (22, 19), MouthStyle.Fangs, Col.Hex("#4ac08a"), KingGrumbles, CrookedCrown)
        {
            Sleeve = Col.Hex("#c8405a"),
            Feet = Col.Hex("#5a3a6a"),
        },
    };

    /// <summary>
    /// Hands out a new path on each call, and the caller disposes it.
    /// </summary>
    private static SKPath Lumpy() => Shapes.Wobbly(ThemeArt.BodyR, 5, 0.022f, 0.6f);

    /// <summary>
    /// Paints in layers: the shaded body, the markings kept inside its outline, the cheeks over the
    /// markings, and the gloss last so that it shines over them all. The markings callback runs
    /// during this call, while the caller's path is still alive.
    /// </summary>
    private static void Skin(SKCanvas c, SKPath body, ZombieArt z, Action markings)
    {
        Shade.Volume(c, body, z.Skin, Shade.Line, 0);
        Shade.Within(c, body, markings);
        ZombiePainter.Cheeks(c);
        Shade.GlossOn(c, body, 0.8f);
    }

    private static void Sproutling(SKCanvas c, ZombieArt z)
    {
        using var body = Lumpy();
        var seam = Col.Dark(z.Skin, 0.5f);
        Skin(c, body, z, () =>
        {
            using var patch = Shapes.RoundRect(44, 66, 40, 34, 8);
            Shade.Part(c, patch, Col.Hex("#f2a0c8"), 3);
            // The stitches run just inside the patch's top edge: the patch is centred on y 66 and
            // 34 high, so it starts at y 49.
            ZombiePainter.Stitch(c, new SKPoint(28, 52), new SKPoint(62, 52), 3, Col.Dark(Col.Hex("#f2a0c8"), 0.5f));
            ZombiePainter.Stitch(c, new SKPoint(-44, -62), new SKPoint(-8, -74), 4, seam);
            // The generator's key is a fixed string, not z.Name, so renaming the table entry
            // leaves the key for these spots unchanged.
            Props.Spots(c, body, Rng.For("zombie/Sproutling"), 3, Col.A(Col.Dark(z.Skin, 0.2f), 0.5f), 7, 12);
        });
    }

    private static void Mumbles(SKCanvas c, ZombieArt z)
    {
        using var body = Lumpy();
        var wrap = Col.Dark(z.Skin, 0.16f);
        Skin(c, body, z, () =>
        {
            // Eyes peek out of a dark gap between the bandages.
            using var gap = Shapes.RoundRect(0, ZombiePainter.EyeY, 220, 54, 24);
            Shade.Fill(c, gap, Col.Hex("#5a3f6e"));
            for (int i = 0; i < 9; i++)
            {
                // Bands are 26 apart, and those after the third drop 30 more to clear the eyes.
                // That gives -96, -70, -44, then 12, which the test below skips, then 38, 64 and
                // on down; -44 itself is kept because the comparison is strict.
                float y = -96 + i * 26 + (i > 2 ? 30 : 0);
                if (y > -44 && y < 20)
                {
                    continue;
                }
                using var band = new SKPath();
                // The tilt shrinks by 2 per band: the first falls 10 at the left and rises 10 at
                // the right, the sixth has level ends, and later ones lean the other way.
                band.MoveTo(-110, y + 10 - i * 2);
                band.QuadTo(0, y - 6, 110, y - 10 + i * 2);
                Shade.Stroke(c, band, wrap, 4);
            }
            using var edge = new SKPath();
            // 27 is half the gap's height of 54, so these lines trace its upper and lower borders;
            // change both together.
            edge.MoveTo(-110, ZombiePainter.EyeY - 27);
            edge.LineTo(110, ZombiePainter.EyeY - 27);
            edge.MoveTo(-110, ZombiePainter.EyeY + 27);
            edge.LineTo(110, ZombiePainter.EyeY + 27);
            Shade.Stroke(c, edge, Col.Dark(z.Skin, 0.35f), 4);
        });
    }

    private static void LooseWrap(SKCanvas c, ZombieArt z)
    {
        using var strip = new SKPath();
        strip.MoveTo(36, -84);
        strip.CubicTo(60, -118, 90, -96, 104, -128);
        // The same path is stroked twice, and the 26-wide outline leaves 5 units showing on each
        // side of the 16-wide strip. The knot comes last to cover the strip's lower end.
        Shade.Stroke(c, strip, Col.Outline(z.Skin), 26);
        Shade.Stroke(c, strip, z.Skin, 16);
        using var fold = new SKPath();
        fold.MoveTo(54, -100);
        fold.LineTo(66, -92);
        Shade.Stroke(c, fold, Col.Dark(z.Skin, 0.2f), 3);
        using var knot = Shapes.Oval(34, -86, 15, 12);
        Shade.Volume(c, knot, z.Skin, 4.5f, 0.5f);
    }

    private static void BoltBruno(SKCanvas c, ZombieArt z)
    {
        // The bolts are painted before the body, which then hides their inner ends.
        foreach (float s in new[] { -1f, 1f })
        {
            using var bolt = Shapes.RoundRect(s * 104, 52, 26, 18, 5);
            Shade.Volume(c, bolt, Col.Hex("#b8bccc"), 4, 0.6f);
            using var cap = Shapes.RoundRect(s * 118, 52, 10, 28, 4);
            Shade.Volume(c, cap, Col.Hex("#d8dce8"), 4, 0.4f);
        }
        using var body = Shapes.Squircle(0, 0, 100, 100, 3.2f);
        Skin(c, body, z, () =>
        {
            ZombiePainter.Stitch(c, new SKPoint(30, -58), new SKPoint(70, -30), 4, Col.Dark(z.Skin, 0.55f));
            using var shirt = new SKPath();
            shirt.MoveTo(-120, 74);
            shirt.QuadTo(0, 62, 120, 74);
            shirt.LineTo(120, 120);
            shirt.LineTo(-120, 120);
            shirt.Close();
            // This painter needs an entry with Sleeve set; without one, Value throws. The arms use
            // the same colour, so shirt and sleeves match.
            Shade.Fill(c, shirt, z.Sleeve!.Value);
            using var tear = new SKPath();
            // The notch starts at y 66, a little above the shirt's edge, which is at about 68
            // here, so the skin shows through as an open tear.
            tear.MoveTo(-24, 66);
            tear.LineTo(-14, 80);
            tear.LineTo(-4, 66);
            tear.Close();
            Shade.Fill(c, tear, z.Skin);
        });
    }

    private static void FlatTop(SKCanvas c, ZombieArt z)
    {
        var hair = Col.Hex("#3e3556");
        using var top = new SKPath();
        top.MoveTo(-82, -66);
        top.LineTo(-84, -112);
        top.QuadTo(0, -124, 84, -112);
        top.LineTo(82, -66);
        // The fringe runs from right to left in six teeth of 164 / 6 units each. The last one ends
        // at x = 82 - 164 = -82, back at the starting point, and the inner tips alternate between
        // y -80 and -76.
        for (int i = 0; i < 6; i++)
        {
            float x = 82 - (i + 1) * 164f / 6;
            top.LineTo(x + 164f / 12, i % 2 == 0 ? -80 : -76);
            top.LineTo(x, -66);
        }
        top.Close();
        Shade.Volume(c, top, hair, Shade.Line, 0.5f);
    }

    private static void KingGrumbles(SKCanvas c, ZombieArt z)
    {
        // The high collar of the royal cape stands up behind the head.
        foreach (float s in new[] { -1f, 1f })
        {
            // Collar and lining go down before the body so that it covers their bases. The collar
            // colour repeats the entry's Sleeve value as a literal, so a recolour has to touch
            // both.
            using var collar = Shapes.Spike(new SKPoint(s * 30, 40), new SKPoint(s * 96, 40), new SKPoint(s * 124, -52), 0.2f);
            Shade.Volume(c, collar, Col.Hex("#c8405a"), Shade.Line, 0);
            using var lining = Shapes.Spike(new SKPoint(s * 52, 30), new SKPoint(s * 92, 30), new SKPoint(s * 112, -34), 0.16f);
            Shade.Fill(c, lining, Col.Hex("#ffcf5a"));
        }
        using var body = Lumpy();
        Skin(c, body, z, () =>
        {
            ZombiePainter.Stitch(c, new SKPoint(-70, -34), new SKPoint(-52, -60), 3, Col.Dark(z.Skin, 0.5f));
            Props.Spots(c, body, Rng.For("zombie/King Grumbles"), 4, Col.A(Col.Hex("#8ac07a"), 0.55f), 6, 11);
        });
    }

    private static void CrookedCrown(SKCanvas c, ZombieArt z)
    {
        c.Save();
        // Tilts the crown 12 degrees clockwise about a point near its base; Save and Restore keep
        // the tilt from reaching later drawing.
        c.RotateDegrees(12, 10, -96);
        Props.Crown(c, -88, 78, Props.Gold, Col.Hex("#4ac08a"));
        c.Restore();
    }
}
