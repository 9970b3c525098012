/*
 * Builds the dinosaur theme as a table of levels, each pairing a name and base colour with a
 * callback that paints the body and, for most levels, a second one that adjusts the face settings.
 * Paint order is layering: tails, feet and back spikes come before the body so that it covers
 * their roots, while arms, leaf and crown come after it. Dino paints the body shared by the later
 * levels, apart from Trikeroo, which builds its own like the egg and the hatchling. Coordinates
 * are centred on the origin and y grows downwards, so negative y is up.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Dinosaurs from a spotted egg to a crowned thunder lizard.</summary>
internal sealed class DinosArt : ThemeArt
{
    public override string Key => "dinos";

    public override string Title => "Dino Stompers";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#eaffd0"), Col.Hex("#8fd46b"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    public DinosArt()
    {
        Levels = new LevelArt[]
        {
            new("Dino Egg", Col.Hex("#fff3dc"), (c, a) =>
            {
                using var egg = Egg();
                Shade.Volume(c, egg, a.Color, Shade.Line, 0);
                // Spots go on before GlossOn, so the highlight lies over the pattern as well as
                // over the plain shell.
                Props.Spots(c, egg, RngOf(a), 7, Col.Hex("#9fd87a"), 9, 16, 0.8f);
                Shade.GlossOn(c, egg);
            }, f => f with { EyeY = 6, MouthY = 44, CheekY = 34 }),
            new("Hatchy", Col.Hex("#8fe07a"), (c, a) =>
            {
                using var body = Shapes.Circle(0, -4, 96);
                Shade.Volume(c, body, a.Color);
                using var shell = new SKPath();
                shell.MoveTo(-100, 30);
                // Cracked rim of the shell: eight points 25 apart, starting at x = -87.5. Even
                // steps peak at y = 12 and odd ones dip to y = 36, so the edge zigzags around the
                // y = 30 line where the path starts and ends.
                for (int i = 0; i < 8; i++)
                {
                    shell.LineTo(-100 + i * 25 + 12.5f, 30 + (i % 2 == 0 ? -18 : 6));
                }
                shell.LineTo(100, 30);
                // The two curves mirror each other through the bottom point (0, 106), and the
                // second ends on the starting point (-100, 30), so Close adds no extra edge.
                shell.CubicTo(100, 90, 60, 106, 0, 106);
                shell.CubicTo(-60, 106, -100, 90, -100, 30);
                shell.Close();
                // Painted after the body circle, so the shell hides the lower half and the
                // hatchling seems to sit in it.
                Shade.Volume(c, shell, Col.Hex("#fff3dc"), Shade.Line, 0.3f);
                Props.Spots(c, shell, RngOf(a), 4, Col.Hex("#9fd87a"), 7, 12, 0);
            }, f => f with { EyeY = -36, MouthY = -4, CheekY = -12, Mouth = MouthStyle.Tooth }),
            new("Stompy", Col.Hex("#6fd18a"), (c, a) =>
            {
                Props.Tail(c, a.Color);
                Props.Feet(c, Col.Dark(a.Color, 0.1f));
                Dino(c, a, Col.Hex("#ffd36b"), spikes: 3);
            }),
            new("Spikesaur", Col.Hex("#ff9a5a"), (c, a) =>
            {
                Props.Tail(c, a.Color, -1);
                Props.Feet(c, Col.Dark(a.Color, 0.1f));
                Dino(c, a, Col.Hex("#ffe066"), spikes: 5, spikeH: 30);
            }, f => f with { Mouth = MouthStyle.Fangs }),
            new("Trikeroo", Col.Hex("#f2c46b"), (c, a) =>
            {
                // The frill reaches out to 112 and is painted before the body, leaving a jagged
                // collar showing round the edge.
                using var frill = Shapes.Star(0, -24, 9, 112, 98, -90);
                Shade.Volume(c, frill, Col.Hex("#ff7a59"), Shade.Line, 0);
                using var spots = Shapes.Star(0, -30, 9, 104, 96, -90);
                Props.Feet(c, Col.Dark(a.Color, 0.1f));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () => Props.Belly(c, Col.Light(a.Color, 0.45f), 60, 60, 38));
                Shade.GlossOn(c, body);
                // Horns come after the body and its gloss, so they stand in front of the head
                // instead of growing from behind it.
                Props.Horn(c, -1, Col.Hex("#fff3dc"), 44, 0.3f, 36, -70);
                Props.Horn(c, 1, Col.Hex("#fff3dc"), 44, 0.3f, 36, -70);
                // This small horn runs from y = 12 up to y = -10, between the eye line at -24 and
                // the mouth at 34 set for this level. Move the face values and the horn together.
                using var nose = Shapes.Spike(new SKPoint(-10, 12), new SKPoint(10, 12), new SKPoint(0, -10), 0.1f);
                Shade.Volume(c, nose, Col.Hex("#fff3dc"), 3.5f, 0);
            }, f => f with { EyeY = -24, MouthY = 34 }),
            new("Steggie", Col.Hex("#5fc9b8"), (c, a) =>
            {
                // Five back plates, 35 degrees apart at -160, -125, -90, -55 and -20, which fans
                // them evenly over the top of the body.
                for (int i = 0; i < 5; i++)
                {
                    float ang = (-160 + i * 35) * MathF.PI / 180;
                    float x = 92 * MathF.Cos(ang), y = 92 * MathF.Sin(ang);
                    // Each plate is drawn upright round a local origin on the rim. Turning by its
                    // angle plus 90 makes local up point away from the body; the plate at -90 gets
                    // no turn. Without the matching Restore, the moves and turns would add up from
                    // plate to plate.
                    c.Save();
                    c.Translate(x, y);
                    c.RotateDegrees(-160 + i * 35 + 90);
                    using var plate = new SKPath();
                    // Local y = 10 points inwards, so the root starts inside the rim and Dino can
                    // paint over it; the tip at -38 lies 130 from the centre.
                    plate.MoveTo(-18, 10);
                    plate.QuadTo(-20, -22, 0, -38);
                    plate.QuadTo(20, -22, 18, 10);
                    plate.Close();
                    Shade.Volume(c, plate, i % 2 == 0 ? Col.Hex("#ff7a8a") : Col.Hex("#ffb36b"), 4.5f, 0.4f);
                    c.Restore();
                }
                Props.Feet(c, Col.Dark(a.Color, 0.1f));
                // Zero spikes skips the spike loop in Dino, since the plates already fill the
                // back.
                Dino(c, a, Col.Hex("#d8fff4"), spikes: 0);
            }, f => f with { Mouth = MouthStyle.Cat, Lashes = true }),
            new("Pteroly", Col.Hex("#b08cff"), (c, a) =>
            {
                // The sign s mirrors each x coordinate, so one set of points gives both wings. The
                // body comes later and covers their inner edges.
                foreach (float s in new[] { -1f, 1f })
                {
                    using var wing = new SKPath();
                    wing.MoveTo(s * 60, -40);
                    wing.LineTo(s * 128, -70);
                    wing.QuadTo(s * 118, -30, s * 126, 4);
                    wing.QuadTo(s * 108, 10, s * 104, 30);
                    wing.QuadTo(s * 90, 30, s * 70, 40);
                    wing.Close();
                    Shade.Volume(c, wing, Col.Hex("#ff9ad5"), 4.5f, 0);
                }
                using var crest = Shapes.Spike(new SKPoint(-10, -94), new SKPoint(24, -88), new SKPoint(-40, -132), 0.15f);
                Shade.Volume(c, crest, Col.Hex("#ff9ad5"), 4.5f, 0);
                Dino(c, a, Col.Hex("#f0e6ff"), spikes: 0);
            }, f => f with { Mouth = MouthStyle.Beak, BeakColor = Col.Hex("#ffd36b"), MouthW = 40, MouthY = 28, Cheeks = true }),
            new("Longneck Lou", Col.Hex("#8fb8ff"), (c, a) =>
            {
                Props.Tail(c, a.Color, 1, 0.6f);
                Props.Feet(c, Col.Dark(a.Color, 0.1f), 50, 92, 28, 18);
                Dino(c, a, Col.Hex("#e6f0ff"), spikes: 0, spots: true);
                Props.Leaf(c, 24, 50, 10, 40, Col.Hex("#6bcf4a"));
            }, f => f with { Mouth = MouthStyle.Smirk, MouthY = 36 }),
            new("Raptorino", Col.Hex("#ff6b5a"), (c, a) =>
            {
                Props.Tail(c, a.Color, -1, 0.8f);
                // Clawed feet stand in for the plain Props.Feet and, like them, must be painted
                // before the body.
                Claws(c, a.Color);
                Dino(c, a, Col.Hex("#ffe3c9"), spikes: 4, spikeH: 22, stripes: true);
            }, f => f with { Mouth = MouthStyle.Fangs, Iris = Col.Hex("#c98a1c"), MouthW = 36 }),
            new("Rexy Rumble", Col.Hex("#4fbf6b"), (c, a) =>
            {
                Props.Tail(c, a.Color, 1, 0.8f);
                Props.Feet(c, Col.Dark(a.Color, 0.15f), 50, 92, 30, 18);
                Dino(c, a, Col.Hex("#fff0b3"), spikes: 6, spikeH: 28);
                // The arms come after the body here, so they lie across its front.
                Props.Arms(c, a.Color, 30, 82, 14, 40);
            }, f => f with { Mouth = MouthStyle.Fangs, MouthW = 44, MouthY = 36, Iris = Col.Hex("#a0600a") }),
            new("King Thunderclaw", Col.Hex("#9b6bff"), (c, a) =>
            {
                // Sparkles come first so that everything else on this level is painted over them;
                // the crown comes last so that no spike or gloss covers it.
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                Props.Tail(c, a.Color, -1, 0.8f);
                Props.Feet(c, Col.Dark(a.Color, 0.15f), 50, 92, 30, 18);
                Dino(c, a, Col.Hex("#ffe6ff"), spikes: 7, spikeH: 30, spikeColor: Props.Gold, stripes: true);
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#5cffb0"));
            }, f => f with { Mouth = MouthStyle.Fangs, MouthW = 40, Iris = Col.Hex("#3a1a8a") }),
        };
    }

    /// <summary>
    /// Egg outline from y = -112 to y = 104, widest close to y = 30. Because that is well below the
    /// middle, the top tapers and the bottom is blunt. Left and right curves use mirrored control
    /// points, so change them in pairs. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Egg()
    {
        var egg = new SKPath();
        egg.MoveTo(0, -112);
        egg.CubicTo(62, -112, 98, -20, 96, 30);
        egg.CubicTo(94, 80, 52, 104, 0, 104);
        egg.CubicTo(-52, 104, -94, 80, -96, 30);
        egg.CubicTo(-98, -20, -62, -112, 0, -112);
        egg.Close();
        return egg;
    }

    /// <summary>
    /// Paints spikes, then body, belly and stripes, then spots and gloss. The spikes have to come
    /// first, or their bases would show on top of the body.
    /// </summary>
    private void Dino(SKCanvas c, LevelArt a, SKColor belly, int spikes, float spikeH = 24, SKColor? spikeColor = null, bool spots = false, bool stripes = false)
    {
        for (int i = 0; i < spikes; i++)
        {
            // Spreads the spikes 22 degrees apart, centred on straight up (-90). Three give -112,
            // -90 and -68; four give -123, -101, -79 and -57. Dividing by 2f keeps the half step
            // that an even count needs; whole-number division would push the row to one side.
            float deg = -90 + (i - (spikes - 1) / 2f) * 22;
            float ang = deg * MathF.PI / 180;
            c.Save();
            // The local origin sits 94 from the centre and local up points outwards. The base at y
            // = 8 is thus sunk to 86, and the tip reaches 94 + spikeH, or 118 at the default
            // height.
            c.Translate(94 * MathF.Cos(ang), 94 * MathF.Sin(ang));
            c.RotateDegrees(deg + 90);
            using var sp = Shapes.Spike(new SKPoint(-14, 8), new SKPoint(14, 8), new SKPoint(0, -spikeH), 0.12f);
            // With no spikeColor given, the spikes take a darker shade of the body colour, so they
            // follow a change of level colour.
            Shade.Volume(c, sp, spikeColor ?? Col.Dark(a.Color, 0.2f), 4.5f, 0);
            c.Restore();
        }
        using var body = Round();
        Shade.Volume(c, body, a.Color, Shade.Line, 0);
        Within(c, body, () =>
        {
            Props.Belly(c, belly, 62, 60, 40);
            if (stripes)
            {
                // Drawn after the belly and partly see-through, so the belly patch still shows
                // beneath the stripes.
                Props.Stripes(c, body, Col.A(Col.Dark(a.Color, 0.3f), 0.6f), 4, 9, 0, true);
            }
        });
        if (spots)
        {
            Props.Spots(c, body, RngOf(a), 6, Col.A(Col.Dark(a.Color, 0.22f), 0.5f), 7, 12);
        }
        Shade.GlossOn(c, body);
    }

    /// <summary>
    /// Paints two mirrored feet with three claws each, at the same height as the feet other levels
    /// get from Props.Feet.
    /// </summary>
    private static void Claws(SKCanvas c, SKColor col)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var foot = Shapes.Oval(s * 46, 90, 28, 16);
            Shade.Volume(c, foot, Col.Dark(col, 0.1f), 4.5f, 0);
            for (int i = -1; i <= 1; i++)
            {
                // Bases are 14 apart but tips 16 apart, so the outer claws splay slightly. On the
                // right foot the outermost base spans x = 55 to 65 and its tip is at 62. Bases at
                // y = 98 overlap the foot, and tips reach down to 112.
                using var claw = Shapes.Spike(new SKPoint(s * 46 + i * 14 - 5, 98), new SKPoint(s * 46 + i * 14 + 5, 98), new SKPoint(s * 46 + i * 16, 112), 0.1f);
                Shade.Volume(c, claw, Col.Hex("#fff6e6"), 2.5f, 0);
            }
        }
    }
}
