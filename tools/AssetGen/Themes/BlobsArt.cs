/*
 * Paints the jelly blob characters and pairs each with a name, a base colour and, for some, a
 * change to the face. The constructor stores the drawing steps as callbacks, so nothing is painted
 * until a caller runs one with a canvas and its LevelArt. Each callback paints back to front:
 * arms, feet, antennae or sparkles first, then the body through Jelly, then hats, bows or crowns.
 * Jelly is the shared step that fills the body, paints markings and bubbles inside it and adds the
 * gloss last. Coordinates centre on (0, 0) with y growing downwards, so the head is at negative y.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Jelly blobs: translucent goo with bubbles inside, from a droplet to a jelly king.</summary>
internal sealed class BlobsArt : ThemeArt
{
    public override string Key => "blobs";

    public override string Title => "Jelly Blobs";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#bff0ff"), Col.Hex("#7cc8ff"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    public BlobsArt()
    {
        Levels = new LevelArt[]
        {
            new("Dribble", Col.Hex("#7fd6ff"), (c, a) => Drop(c, a)),
            new("Globby", Col.Hex("#6ee7b7"), (c, a) => Jelly(c, a, Shapes.Wobbly(BodyR, 3, 0.03f, 0.5f), 2)),
            new("Squishy", Col.Hex("#ffd84d"), (c, a) =>
            {
                Props.Arms(c, a.Color, 30, 90, 18);
                Jelly(c, a, Shapes.Squircle(0, 4, 100, 94, 2.6f), 3);
            }, f => f with { Mouth = MouthStyle.Tiny, EyeGap = 74 }),
            new("Wobbert", Col.Hex("#ffa94d"), (c, a) =>
            {
                Jelly(c, a, Shapes.Wobbly(BodyR, 4, 0.035f), 3);
                Curl(c, a.Color);
            }, f => f with { Mouth = MouthStyle.Smirk }),
            new("Gloopsy", Col.Hex("#ff8fc7"), (c, a) =>
            {
                Props.Feet(c, Col.Dark(a.Color, 0.1f));
                // The path is held in a local because both Jelly and the Spots callback need it.
                // It must stay undisposed until Jelly returns, since the callback runs during that
                // call.
                using var body = Shapes.Wobbly(BodyR, 5, 0.025f);
                Jelly(c, a, body, 3, () => Props.Spots(c, body, RngOf(a), 5, Col.A(Col.Dark(a.Color, 0.25f), 0.45f), 8, 15));
            }, f => f with { Mouth = MouthStyle.Cat }),
            new("Jellow", Col.Hex("#b6e34a"), (c, a) =>
            {
                Jelly(c, a, Shapes.Squircle(0, 0, 100, 100, 3.2f), 6);
                Props.Sprout(c, Col.Hex("#5fbf4a"), -88, 32);
            }),
            new("Bloberta", Col.Hex("#b48cff"), (c, a) =>
            {
                Props.Arms(c, a.Color, 26, 92, 20, 20);
                Jelly(c, a, Shapes.Wobbly(BodyR, 3, 0.03f, 1.2f), 5);
                Props.Bow(c, 52, -78, 30, Col.Hex("#ff5fa2"));
            }, f => f with { Lashes = true, Mouth = MouthStyle.Smile }),
            new("Splotch", Col.Hex("#37d3c4"), (c, a) =>
            {
                Props.Arms(c, a.Color, -10, 94, 20, 60);
                Props.Feet(c, Col.Dark(a.Color, 0.12f));
                using var body = Shapes.Wobbly(BodyR, 6, 0.04f);
                Jelly(c, a, body, 4, () => Drips(c, body, a.Color));
            }, f => f with { Mouth = MouthStyle.Buck }),
            new("Gooberon", Col.Hex("#ff6b6b"), (c, a) =>
            {
                Props.Antenna(c, -30, -92, 28, -115, a.Color, Col.Hex("#ffe066"));
                // Mirrors the antenna above around straight up: -115 and -65 lie 25 degrees either
                // side of -90.
                Props.Antenna(c, 30, -92, 28, -65, a.Color, Col.Hex("#ffe066"));
                Props.Feet(c, Col.Dark(a.Color, 0.1f));
                Jelly(c, a, Shapes.Wobbly(BodyR, 4, 0.03f, 0.3f), 5);
                Props.PartyHat(c, 0, -90, 34, Col.Hex("#5c7cfa"), Col.Hex("#ffe066"), 0);
            }, f => f with { Mouth = MouthStyle.Fangs }),
            new("Mega Gloop", Col.Hex("#4c6ef5"), (c, a) =>
            {
                Props.Arms(c, a.Color, 24, 94, 22, 10);
                Props.Feet(c, Col.Dark(a.Color, 0.12f), 50, 90, 28, 18);
                using var body = Shapes.Wobbly(BodyR, 5, 0.028f, 0.8f);
                Jelly(c, a, body, 6, () => Props.Belly(c, Col.A(Col.Light(a.Color, 0.45f), 0.5f), 58, 58, 36));
                Props.TopHat(c, -80, 54, Col.Hex("#3b2a4a"), Col.Hex("#ff6b9a"));
            }, f => f with { Mouth = MouthStyle.Tooth }),
            new("King Jelloid", Col.Hex("#ffb938"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"));
                Props.Arms(c, a.Color, 18, 94, 22, 40);
                Props.Feet(c, Col.Dark(a.Color, 0.15f), 50, 90, 28, 18);
                using var body = Shapes.Wobbly(BodyR, 7, 0.022f);
                // Cape goes in as the markings callback, so bubbles and gloss are painted over the
                // sash, while the crown follows the gloss and stays on top.
                Jelly(c, a, body, 7, () => Cape(c, body));
                Props.Crown(c, -82, 66, Props.Gold, Col.Hex("#ff4d6d"));
            }, f => f with { Mouth = MouthStyle.Smile, Lashes = false, Iris = Col.Hex("#7a3d00") }),
        };
    }

    /// <summary>
    /// Traces the teardrop from its tip down the right side and back up the left. The control
    /// points beside (98, 18) share x = 98 and those beside (0, 100) share y = 100, so the curves
    /// join smoothly there, while the slanted ones at (0, -112) leave a point. The left half
    /// repeats the right with x negated, so an edit to one side needs the same edit on the other.
    /// </summary>
    private void Drop(SKCanvas c, LevelArt a)
    {
        using var drop = new SKPath();
        drop.MoveTo(0, -112);
        drop.CubicTo(30, -70, 98, -30, 98, 18);
        drop.CubicTo(98, 74, 52, 100, 0, 100);
        drop.CubicTo(-52, 100, -98, 74, -98, 18);
        drop.CubicTo(-98, -30, -30, -70, 0, -112);
        drop.Close();
        Jelly(c, a, drop, 2);
    }

    /// <summary>A jelly volume: body, optional markings, bubbles suspended inside, gloss on top.</summary>
    private void Jelly(SKCanvas c, LevelArt a, SKPath body, int bubbles, Action? markings = null)
    {
        // The gloss waits for GlossOn at the end, because markings and bubbles painted after it
        // would cover it.
        Shade.Volume(c, body, a.Color, Shade.Line, 0);
        var rng = RngOf(a);
        Within(c, body, () =>
        {
            // Markings come before the bubbles so that the bubbles float in front of them; null
            // leaves a plain body.
            markings?.Invoke();
            using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Col.A(SKColors.White, 0.55f) };
            using var fill = new SKPaint { IsAntialias = true, Color = Col.A(Col.Light(a.Color, 0.6f), 0.35f) };
            for (int i = 0; i < bubbles; i++)
            {
                // y lands between 50 and 85 or, when multiplied by -0.6, between -51 and -30. Each
                // bubble takes its values from rng in a fixed order, x, height, side and radius,
                // so an extra draw would change the bubbles after it.
                float x = rng.Range(-70, 70), y = rng.Range(50, 85) * (rng.Next() < 0.5f ? 1 : -0.6f), r = rng.Range(4, 10);
                // Bubbles in the middle band move 30 outwards to keep the centre clear: (20, 55)
                // becomes (50, 55) and (-10, -35) becomes (-40, -35). An x of exactly 0 goes
                // right.
                if (MathF.Abs(x) < 60 && y > -40 && y < 60)
                {
                    x = x < 0 ? x - 30 : x + 30;
                }
                c.DrawCircle(x, y, r, fill);
                c.DrawCircle(x, y, r, p);
            }
        });
        Shade.GlossOn(c, body);
    }

    /// <summary>
    /// Strokes one path twice, 18 wide in the outline colour and then 8 wide in the body colour,
    /// leaving a rim of (18 - 8) / 2 = 5 on each side. In the other order the wide stroke would
    /// hide the narrow one.
    /// </summary>
    private static void Curl(SKCanvas c, SKColor col)
    {
        using var curl = new SKPath();
        curl.MoveTo(-4, -96);
        curl.CubicTo(-10, -122, 26, -126, 24, -108);
        curl.CubicTo(22, -98, 8, -100, 10, -108);
        Shade.Stroke(c, curl, Col.Outline(col), 18);
        Shade.Stroke(c, curl, col, 8);
    }

    private static void Drips(SKCanvas c, SKPath body, SKColor col)
    {
        var dark = Col.A(Col.Dark(col, 0.2f), 0.5f);
        using var p = new SKPaint { IsAntialias = true, Color = dark };
        // A drip ends at -80 + len, so a len of 30 reaches y = -50 and 14 only -66. The corner
        // radius of 8 is half the width of 16, which makes the ends fully round.
        foreach (var (x, len) in new[] { (-60f, 30f), (-20f, 18f), (34f, 26f), (70f, 14f) })
        {
            c.DrawRoundRect(new SKRect(x - 8, -110, x + 8, -80 + len), 8, 8, p);
        }
    }

    /// <summary>
    /// The sash is 24 high along its whole length, as its lower edge is the upper one moved down.
    /// At x = 0 the curves pass through y = 60 and y = 84, so the gem at y = 72 sits midway; move
    /// both curves and gem together.
    /// </summary>
    private static void Cape(SKCanvas c, SKPath body)
    {
        using var sash = new SKPath();
        sash.MoveTo(-100, 20);
        sash.QuadTo(0, 100, 100, 20);
        sash.LineTo(100, 44);
        sash.QuadTo(0, 124, -100, 44);
        sash.Close();
        Shade.Part(c, sash, Col.Hex("#e03a5f"), 0);
        using var gem = new SKPaint { IsAntialias = true, Color = Col.Hex("#7de2ff") };
        c.DrawCircle(0, 72, 9, gem);
    }
}
