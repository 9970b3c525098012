/*
 * Builds the monster theme as a table of levels, each of which paints its body through Fur and
 * differs in colour, edge, face and add-ons. Horns, antennae, limbs and back spikes are painted
 * before Fur, so the body hides where they attach; only the brow and the crown come after it. Fur
 * layers an optional belly, random tufts, optional spots and gloss in that order.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Fuzzy monsters: more horns, eyes and teeth each level, never scary, always goofy.</summary>
internal sealed class MonstersArt : ThemeArt
{
    public override string Key => "monsters";

    public override string Title => "Monster Mash";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#ffe0b3"), Col.Hex("#ff8a7a"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    public MonstersArt()
    {
        Levels = new LevelArt[]
        {
            new("Fuzzlet", Col.Hex("#b58cff"), (c, a) => Fur(c, a, 24, 0.05f)),
            new("Grumbo", Col.Hex("#8fd16b"), (c, a) =>
            {
                Fur(c, a, 20, 0.035f);
                // Must follow Fur, or the body would cover the brow lines.
                Brow(c);
            }, f => f with { Mouth = MouthStyle.Tooth }),
            new("Tootsy", Col.Hex("#ffa45c"), (c, a) =>
            {
                // The base at y = -92 is covered when Fur paints the body, and the tip sits 4 to
                // the right so that the horn looks a little crooked.
                using var horn = Shapes.Spike(new SKPoint(-16, -92), new SKPoint(16, -92), new SKPoint(4, -128), 0.08f);
                Shade.Volume(c, horn, Col.Hex("#fff3dc"), 4.5f, 0.6f);
                Fur(c, a, 22, 0.03f);
            }, f => f with { Mouth = MouthStyle.Buck }),
            new("Blinkus", Col.Hex("#5cb8ff"), (c, a) =>
            {
                Props.Feet(c, Col.Dark(a.Color, 0.12f));
                Fur(c, a, 20, 0.03f, spots: true);
            }, f => f with { EyeCount = 1, EyeR = 38, EyeY = -14, Mouth = MouthStyle.Smile, MouthY = 46, MouthW = 36, Iris = Col.Hex("#ff7a2e") }),
            new("Snagglepus", Col.Hex("#ff8ac4"), (c, a) =>
            {
                Props.Arms(c, a.Color, 20, 92, 20, 20);
                Fur(c, a, 22, 0.035f, spots: true);
            }, f => f with { Mouth = MouthStyle.Fangs, MouthW = 36 }),
            new("Fangora", Col.Hex("#3fd1b0"), (c, a) =>
            {
                Props.Horn(c, -1, Col.Hex("#fff3dc"), 40);
                Props.Horn(c, 1, Col.Hex("#fff3dc"), 40);
                Props.Feet(c, Col.Dark(a.Color, 0.12f));
                Fur(c, a, 24, 0.03f);
            }, f => f with { Mouth = MouthStyle.Fangs, MouthW = 40, Iris = Col.Hex("#a02a6a") }),
            new("Mumblor", Col.Hex("#c8e04a"), (c, a) =>
            {
                // The angles -115 and -65 lie 25 degrees either side of straight up, so the
                // antennae lean apart evenly. Change both to keep the pair symmetrical.
                Props.Antenna(c, -34, -88, 40, -115, a.Color, Col.Hex("#ff5c8a"));
                Props.Antenna(c, 34, -88, 40, -65, a.Color, Col.Hex("#ff5c8a"));
                Props.Arms(c, a.Color, 20, 92, 20, 50);
                Fur(c, a, 26, 0.028f);
            }, f => f with { EyeCount = 3, EyeR = 19, EyeGap = 84, EyeY = -4, Mouth = MouthStyle.Smirk, MouthY = 44, Iris = Col.Hex("#6a2a9a") }),
            new("Furgus", Col.Hex("#c9674a"), (c, a) =>
            {
                // The sign s flips the x coordinates, so the same two curves make a left and a
                // right horn.
                foreach (float s in new[] { -1f, 1f })
                {
                    using var curl = new SKPath();
                    curl.MoveTo(s * 52, -80);
                    // The first curve sweeps up and out to x = 106, and the second hooks back
                    // beneath it to form the curl.
                    curl.CubicTo(s * 80, -140, s * 130, -100, s * 106, -78);
                    curl.CubicTo(s * 96, -70, s * 86, -84, s * 96, -92);
                    // The horn is an open line, so its border is a wider stroke underneath: 24
                    // against 14 leaves 5 on each side. Reversing the two strokes would hide the
                    // cream colour.
                    Shade.Stroke(c, curl, Col.Outline(Col.Hex("#fff3dc")), 24);
                    Shade.Stroke(c, curl, Col.Hex("#fff3dc"), 14);
                }
                Props.Feet(c, Col.Dark(a.Color, 0.15f), 50, 90, 28, 18);
                Fur(c, a, 30, 0.04f, belly: true);
            }, f => f with { Mouth = MouthStyle.Buck, MouthW = 34 }),
            new("Trioculus", Col.Hex("#8a5cff"), (c, a) =>
            {
                Props.Horn(c, -1, Col.Hex("#ffd36b"), 34, 0.3f);
                Props.Horn(c, 1, Col.Hex("#ffd36b"), 34, 0.3f);
                Props.Arms(c, a.Color, 24, 92, 22, 10);
                Props.Feet(c, Col.Dark(a.Color, 0.15f), 50, 90, 28, 18);
                Fur(c, a, 26, 0.03f, spots: true);
            }, f => f with { EyeCount = 3, EyeR = 20, EyeGap = 86, EyeY = -6, Mouth = MouthStyle.Fangs, MouthY = 44, MouthW = 38, Iris = Col.Hex("#2fbf5a") }),
            new("Gnarlgoth", Col.Hex("#3f5ab8"), (c, a) =>
            {
                // Spikes come before the horns, so where the two overlap the horns are in front.
                Spikes(c, Col.Hex("#ff7a59"));
                Props.Horn(c, -1, Col.Hex("#fff3dc"), 52, 0.7f, 56, -70);
                Props.Horn(c, 1, Col.Hex("#fff3dc"), 52, 0.7f, 56, -70);
                Props.Arms(c, a.Color, 24, 92, 22, 40);
                Props.Feet(c, Col.Dark(a.Color, 0.15f), 50, 90, 28, 18);
                Fur(c, a, 30, 0.03f, belly: true);
            }, f => f with { Mouth = MouthStyle.Fangs, MouthW = 44, Iris = Col.Hex("#ffb020") }),
            new("Grand Gnashzar", Col.Hex("#ff4a5e"), (c, a) =>
            {
                // Sparkles are the backmost layer here and the crown is the front one; the rest of
                // the order follows the other levels.
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                Spikes(c, Props.Gold);
                Props.Horn(c, -1, Props.Gold, 46, 0.5f);
                Props.Horn(c, 1, Props.Gold, 46, 0.5f);
                Props.Arms(c, a.Color, 20, 92, 22, 60);
                Props.Feet(c, Col.Dark(a.Color, 0.15f), 50, 90, 28, 18);
                Fur(c, a, 32, 0.028f, belly: true);
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#5cffb0"));
            }, f => f with { Mouth = MouthStyle.Fangs, MouthW = 44, Iris = Col.Hex("#7a1a9a") }),
        };
    }

    /// <summary>
    /// Paints the furry body. The lobes and wobble values shape only the edge, since each monster
    /// starts from the same BodyR, so add-ons placed at fixed coordinates fit them all.
    /// </summary>
    private void Fur(SKCanvas c, LevelArt a, int lobes, float wobble, bool spots = false, bool belly = false)
    {
        using var body = Shapes.Wobbly(BodyR, lobes, wobble);
        Shade.Volume(c, body, a.Color, Shade.Line, 0);
        Within(c, body, () =>
        {
            if (belly)
            {
                // Comes before the tufts, so any tuft that reaches the belly patch is still
                // visible on it.
                Props.Belly(c, Col.Light(a.Color, 0.35f), 62, 62, 38);
            }
            // Fur tufts: short light strokes around the rim.
            var rng = RngOf(a);
            // One round-capped paint serves all the tufts. It is partly see-through, so tufts that
            // cross build up a lighter patch.
            using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = Col.A(Col.Light(a.Color, 0.35f), 0.7f) };
            for (int i = 0; i < 26; i++)
            {
                // Each tuft starts at a random angle, 70 to 90 from the centre, which keeps the
                // fur near the rim and clear of the middle of the face.
                float ang = rng.Range(0, MathF.PI * 2), d = rng.Range(70, 90);
                float x = d * MathF.Cos(ang), y = d * MathF.Sin(ang);
                // Tufts are 6 long and turned 0.6 radians, about 34 degrees, away from straight
                // outwards, so the fur seems to swirl one way. From (80, 0) a tuft ends near (85,
                // 3.4).
                c.DrawLine(x, y, x + 6 * MathF.Cos(ang + 0.6f), y + 6 * MathF.Sin(ang + 0.6f), p);
            }
        });
        if (spots)
        {
            // Spots go over the tufts at half opacity, so the fur shows through them. They use a
            // separate RngOf call, so changing the tuft count takes no numbers from the generator
            // used here.
            Props.Spots(c, body, RngOf(a), 5, Col.A(Col.Dark(a.Color, 0.22f), 0.5f), 8, 13);
        }
        Shade.GlossOn(c, body);
    }

    /// <summary>
    /// Draws two mirrored strokes in one path, with the second MoveTo keeping them apart. The outer
    /// ends at y = -44 are higher than the inner ends at -36, and that downward slope to the middle
    /// makes the frown.
    /// </summary>
    private static void Brow(SKCanvas c)
    {
        using var brow = new SKPath();
        brow.MoveTo(-56, -44);
        brow.QuadTo(-30, -30, -10, -36);
        brow.MoveTo(56, -44);
        brow.QuadTo(30, -30, 10, -36);
        Shade.Stroke(c, brow, Shade.Ink, 7);
    }

    private static void Spikes(SKCanvas c, SKColor col)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five spikes, 30 degrees apart, at -150, -120, -90, -60 and -30, with index 2
            // pointing straight up. A different count needs a new middle index here as well as a
            // new loop limit.
            float deg = -90 + (i - 2) * 30;
            float ang = deg * MathF.PI / 180;
            c.Save();
            // Moves to the rim and turns local up outwards. The last spike, at -30 degrees, sits
            // near (81, -47) and is turned by 60. Its base is sunk to 86 from the centre, for the
            // body to cover, and its tip reaches 118.
            c.Translate(94 * MathF.Cos(ang), 94 * MathF.Sin(ang));
            c.RotateDegrees(deg + 90);
            using var sp = Shapes.Spike(new SKPoint(-12, 8), new SKPoint(12, 8), new SKPoint(0, -24), 0.12f);
            Shade.Volume(c, sp, col, 4.5f, 0);
            // Undoes the move and turn, so the next spike again starts from the canvas centre.
            c.Restore();
        }
    }
}
