/*
 * Builds the ocean theme's table of levels, pairing each creature's name and colour with a lambda
 * that paints it and, on most entries, a second one that adjusts its face. Painting runs from back
 * to front: fins, tails, legs or tentacles come first, then the body, then markings kept inside
 * the outline by Within, and last the gloss and anything worn on top. The helpers at the end paint
 * shared parts, and those that move or turn the canvas restore it before returning. Moving a call
 * changes what covers what, since depth comes only from this order.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Ocean friends from a bubble to a crowned whale.</summary>
internal sealed class SeaArt : ThemeArt
{
    public override string Key => "sea";

    public override string Title => "Ocean Pals";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#9ff0ff"), Col.Hex("#2f8fe0"));

    /// <summary>
    /// Filled in by the constructor and read-only afterwards. The entries run from the simplest
    /// creature to the crowned whale.
    /// </summary>
    public override IReadOnlyList<LevelArt> Levels { get; }

    public SeaArt()
    {
        Levels = new LevelArt[]
        {
            new("Bubblet", Col.Hex("#bfefff"), (c, a) =>
            {
                using var body = Round();
                using (var p = new SKPaint { IsAntialias = true })
                {
                    // Alpha rises from 0.5 near the highlight to 0.95 at the rim, which makes the
                    // bubble look hollow. The centre is shifted up and left to (-20, -26) so that
                    // the light seems to come from there.
                    p.Shader = SKShader.CreateRadialGradient(new SKPoint(-20, -26), 120, new[] { Col.A(Col.Hex("#ffffff"), 0.5f), Col.A(a.Color, 0.7f), Col.A(Col.Hex("#7cc8ff"), 0.95f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
                    Shade.Outline(c, body, Col.Hex("#3a7ab8"), 4);
                    c.DrawPath(body, p);
                }
                // Angles run clockwise from the right because y grows downwards, so 20 plus a
                // sweep of 70 puts this reflection at the lower right, opposite the highlight.
                using var rim = Shapes.Arc(0, 0, 84, 84, 20, 70);
                Shade.Stroke(c, rim, Col.A(SKColors.White, 0.8f), 6);
                Shade.GlossOn(c, body, 1.2f);
            }, f => f with { Iris = Col.Hex("#2a6aa8") }),
            new("Guppo", Col.Hex("#ff9a3c"), (c, a) =>
            {
                // An angle of -90 points the fin straight up. Its base reaches down to y = -84,
                // and the body painted next hides the joint.
                Fin(c, 0, -96, 40, -90, Col.Hex("#ffd24d"));
                TailFin(c, Col.Hex("#ffd24d"));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                // Within ends the stripes at the body's edge, and the gloss comes afterwards so
                // that the highlight lies over them.
                Within(c, body, () => Props.Stripes(c, body, Col.A(Col.Hex("#ffffff"), 0.7f), 2, 14, 0));
                Shade.GlossOn(c, body);
            }, f => f with { Mouth = MouthStyle.Tiny }),
            new("Shelly", Col.Hex("#ffb3c7"), (c, a) =>
            {
                using var shell = new SKPath();
                shell.MoveTo(-44, 96);
                shell.LineTo(44, 96);
                // The outline climbs the right side, crosses the top and comes down the left. The
                // left curve therefore uses the right one's control points with x negated and in
                // reverse order, and an edit to one side needs the same treatment on the other.
                shell.CubicTo(104, 70, 110, -40, 70, -78);
                shell.CubicTo(30, -112, -30, -112, -70, -78);
                shell.CubicTo(-110, -40, -104, 70, -44, 96);
                shell.Close();
                Shade.Volume(c, shell, a.Color, Shade.Line, 0);
                Within(c, shell, () =>
                {
                    for (int i = -3; i <= 3; i++)
                    {
                        using var rib = new SKPath();
                        // The ribs fan out from x = ±18 at the bottom to ±120 at the top. They
                        // overshoot the shell at both ends and depend on Within to trim them.
                        rib.MoveTo(i * 6, 100);
                        rib.LineTo(i * 40, -110);
                        Shade.Stroke(c, rib, Col.A(Col.Dark(a.Color, 0.22f), 0.5f), 5);
                    }
                });
                Shade.GlossOn(c, shell);
                // Painted after the ribs, the hinge covers the place where they crowd together.
                using var hinge = Shapes.RoundRect(0, 98, 70, 18, 8);
                Shade.Volume(c, hinge, Col.Dark(a.Color, 0.1f), 4.5f, 0);
                using var pearl = Shapes.Circle(70, 84, 12);
                Shade.Volume(c, pearl, Col.Hex("#fffaff"), 3.5f, 1.3f);
            }, f => f with { Lashes = true }),
            new("Puffkin", Col.Hex("#ffe066"), (c, a) =>
            {
                // The inner radius of 96 equals that of the body painted later, so only the spike
                // tips, reaching 122, remain visible.
                using var spikes = Shapes.Star(0, 0, 16, 122, 96);
                Shade.Volume(c, spikes, Col.Hex("#f2b43a"), 4.5f, 0);
                Fin(c, 96, 10, 26, 0, Col.Hex("#8fd3ff"));
                Fin(c, -96, 10, 26, 180, Col.Hex("#8fd3ff"));
                using var body = Shapes.Circle(0, 0, 96);
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                // Spots come before the belly patch, which then covers any that fall beneath it.
                Props.Spots(c, body, RngOf(a), 6, Col.A(Col.Dark(a.Color, 0.3f), 0.4f), 5, 8);
                Within(c, body, () => Props.Belly(c, Col.Light(a.Color, 0.6f), 60, 64, 40));
                Shade.GlossOn(c, body);
            }, f => f with { Mouth = MouthStyle.Tiny, MouthW = 26 }),
            new("Clawdia", Col.Hex("#ff5a4a"), (c, a) =>
            {
                foreach (float s in new[] { -1f, 1f })
                {
                    for (int i = 0; i < 3; i++)
                    {
                        using var leg = new SKPath();
                        // Each leg starts 16 lower than the one before but ends only 10 lower, at
                        // y = 90, 100 and 110, so the feet bunch together. The roots at x = ±70
                        // disappear under the body.
                        leg.MoveTo(s * 70, 40 + i * 16);
                        leg.QuadTo(s * 110, 56 + i * 16, s * 116, 90 + i * 10);
                        Shade.Stroke(c, leg, Col.Outline(a.Color), 14);
                        Shade.Stroke(c, leg, Col.Dark(a.Color, 0.1f), 7);
                    }
                    Claw(c, s, a.Color);
                }
                using var body = Shapes.Squircle(0, 8, 100, 88, 2.2f);
                Shade.Volume(c, body, a.Color);
            }, f => f with { Mouth = MouthStyle.Smile, EyeY = -2, MouthY = 40 }),
            new("Octavio", Col.Hex("#b57cff"), (c, a) =>
            {
                for (int i = 0; i < 6; i++)
                {
                    // Six starts spaced 32 apart run from -80 to 80, symmetric about the centre.
                    float x = -80 + i * 32;
                    using var t = new SKPath();
                    t.MoveTo(x, 40);
                    // The first three tentacles curl left and the last three right, so the
                    // outermost tips reach x = ±104.
                    t.CubicTo(x - 6, 90, x + (i < 3 ? -30 : 30), 100, x + (i < 3 ? -24 : 24), 118);
                    Shade.Stroke(c, t, Col.Outline(a.Color), 30);
                    Shade.Stroke(c, t, Col.Dark(a.Color, 0.08f), 20);
                }
                using var head = Shapes.Squircle(0, -6, 100, 92, 2.1f);
                Shade.Volume(c, head, a.Color, Shade.Line, 0);
                Props.Spots(c, head, RngOf(a), 5, Col.A(Col.Light(a.Color, 0.35f), 0.55f), 7, 13);
                Shade.GlossOn(c, head);
            }, f => f with { Mouth = MouthStyle.Cat, EyeY = -12, MouthY = 30, CheekY = 18 }),
            new("Jellina", Col.Hex("#ff9ce0"), (c, a) =>
            {
                // One generator serves the whole loop, so each tentacle takes the next value for
                // its tip. Creating it inside the loop would start a new one for every tentacle.
                var rng = RngOf(a);
                for (int i = 0; i < 5; i++)
                {
                    float x = -64 + i * 32;
                    using var t = new SKPath();
                    t.MoveTo(x, 40);
                    // Control points 18 to the right and then 18 to the left give an S-bend, and
                    // the tip sways by up to 10 either way.
                    t.CubicTo(x + 18, 70, x - 18, 96, x + rng.Range(-10, 10), 124);
                    Shade.Stroke(c, t, Col.A(Col.Dark(a.Color, 0.2f), 0.8f), 9);
                    Shade.Stroke(c, t, Col.A(Col.Light(a.Color, 0.3f), 0.9f), 4);
                }
                using var bell = new SKPath();
                bell.MoveTo(-104, 50);
                // The dome rises only to y = -40, since a cubic covers three quarters of the way
                // to control points at -70. The scaling below supplies the rest of its height.
                bell.CubicTo(-110, -70, 110, -70, 104, 50);
                for (int i = 0; i < 6; i++)
                {
                    // Six scallops of 34.66 cover the 208 units from 104 back to -104. Changing
                    // their number means changing this width too, or the hem will not meet the
                    // starting point.
                    float x0 = 104 - i * 34.66f;
                    bell.QuadTo(x0 - 17, 70, x0 - 34.66f, 50);
                }
                bell.Close();
                c.Save();
                // The last transform applies first, so a height y becomes (y - 10) × 1.55 - 10.
                // The top moves from -40 to -87.5 and the hem corners from 50 to 52, stretching
                // the bell upwards while its lower edge barely moves.
                c.Translate(0, -10);
                c.Scale(1, 1.55f);
                c.Translate(0, -10);
                using (var p = new SKPaint { IsAntialias = true })
                {
                    Shade.Outline(c, bell, Col.Outline(a.Color), 3.6f);
                    p.Shader = SKShader.CreateRadialGradient(new SKPoint(-20, -20), 120, new[] { Col.Light(a.Color, 0.4f), a.Color, Col.Dark(a.Color, 0.2f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
                    c.DrawPath(bell, p);
                }
                // Gloss is applied before Restore because the path is still in unstretched
                // coordinates and needs the same transform as the fill.
                Shade.GlossOn(c, bell);
                c.Restore();
            }, f => f with { EyeY = -18, MouthY = 22, CheekY = 10, Lashes = true }),
            new("Narwhelly", Col.Hex("#8fc7ff"), (c, a) =>
            {
                using var horn = Shapes.Spike(new SKPoint(-14, -92), new SKPoint(14, -92), new SKPoint(18, -134), 0.05f);
                Shade.Volume(c, horn, Col.Hex("#fff4d6"), 4, 0.5f);
                // Angles for a left and right pair add up to 180. Here 160 and 20 make both fins
                // droop slightly below the horizontal.
                Fin(c, -100, 36, 30, 160, Col.Dark(a.Color, 0.1f));
                Fin(c, 100, 36, 30, 20, Col.Dark(a.Color, 0.1f));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () => Props.Belly(c, Col.Hex("#eaf6ff"), 56, 70, 40));
                Props.Spots(c, body, RngOf(a), 4, Col.A(Col.Dark(a.Color, 0.2f), 0.5f), 6, 9);
                Shade.GlossOn(c, body);
            }),
            new("Sharkle", Col.Hex("#6f9bd1"), (c, a) =>
            {
                Fin(c, 0, -92, 42, -90, a.Color);
                Fin(c, -100, 30, 34, 150, Col.Dark(a.Color, 0.1f));
                Fin(c, 100, 30, 34, 30, Col.Dark(a.Color, 0.1f));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    using var belly = new SKPath();
                    belly.MoveTo(-110, 10);
                    // The curve bows up only to y = 2 in the middle, half the way to its control
                    // point. The sides at ±110 and the bottom at 120 run past the body and are cut
                    // off by Within.
                    belly.QuadTo(0, -6, 110, 10);
                    belly.LineTo(110, 120);
                    belly.LineTo(-110, 120);
                    belly.Close();
                    Shade.Fill(c, belly, Col.Hex("#f2f7ff"));
                    foreach (float s in new[] { -1f, 1f })
                    {
                        for (int i = 0; i < 3; i++)
                        {
                            // The gills sit at 74, 82 and 90 from the centre. The start angle
                            // changes with the side so that the 160 degree sweep is centred on 180
                            // at the left and on 0 at the right, bulging outwards on both.
                            using var gill = Shapes.Arc(s * (74 + i * 8), 2, 10, 20, s < 0 ? 100 : -80, 160);
                            Shade.Stroke(c, gill, Col.Dark(a.Color, 0.3f), 3);
                        }
                    }
                });
                Shade.GlossOn(c, body);
            }, f => f with { Mouth = MouthStyle.Fangs, MouthW = 40, Iris = Col.Hex("#25507a") }),
            new("Walrusso", Col.Hex("#c48a62"), (c, a) =>
            {
                Fin(c, -100, 50, 30, 160, Col.Dark(a.Color, 0.1f));
                Fin(c, 100, 50, 30, 20, Col.Dark(a.Color, 0.1f));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Props.Spots(c, body, RngOf(a), 5, Col.A(Col.Dark(a.Color, 0.15f), 0.5f), 5, 9);
                // Gloss comes before the tusks, muzzle and nose, so the body's highlight does not
                // run across them.
                Shade.GlossOn(c, body);
                foreach (float s in new[] { -1f, 1f })
                {
                    using var tusk = Shapes.Spike(new SKPoint(s * 8, 40), new SKPoint(s * 26, 40), new SKPoint(s * 20, 96), 0.05f);
                    Shade.Volume(c, tusk, Col.Hex("#fff6e0"), 4, 0.4f);
                }
                // The circles overlap by 8 units, and joining them gives one outline with no line
                // down the middle. The muzzle is painted after the tusks and hides their roots at
                // y = 40.
                using var muzzle = Shapes.Union(Shapes.Circle(-20, 32, 24), Shapes.Circle(20, 32, 24));
                Shade.Volume(c, muzzle, Col.Light(a.Color, 0.3f), 4.5f, 0);
                Props.Whiskers(c, 32, Col.A(Col.Outline(a.Color), 0.8f));
                using var nose = Shapes.Oval(0, 14, 12, 8);
                Shade.Volume(c, nose, Col.Hex("#5a3a3a"), 3, 1);
            }, f => f with { Mouth = MouthStyle.Tiny, MouthY = 50, MouthW = 20, EyeY = -24, CheekY = 14, CheekGap = 128 }),
            new("Grand Whaleigh", Col.Hex("#4a78d8"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 4, Col.Hex("#dff6ff"), 118);
                Spout(c);
                TailFin(c, Col.Dark(a.Color, 0.1f));
                using var body = Round();
                Shade.Volume(c, body, a.Color, Shade.Line, 0);
                Within(c, body, () =>
                {
                    using var belly = Shapes.Oval(0, 86, 100, 56);
                    Shade.Fill(c, belly, Col.Hex("#dfefff"));
                    for (int i = -3; i <= 3; i++)
                    {
                        using var g = new SKPath();
                        g.MoveTo(i * 24, 40);
                        g.LineTo(i * 26, 140);
                        Shade.Stroke(c, g, Col.A(Col.Hex("#9fb8e0"), 0.8f), 3);
                    }
                });
                Shade.GlossOn(c, body);
                // The crown comes last, in front of the spout's base and clear of the body's
                // gloss.
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#ff5c7a"));
            }, f => f with { Mouth = MouthStyle.Smile, MouthW = 40, MouthY = 30, CheekY = 20, Iris = Col.Hex("#1f3f8a") }),
        };
    }

    /// <summary>
    /// Paints one fin anchored at (x, y) and pointing along angleDeg, where 0 is right, 90 is down
    /// and -90 is up. Call it before the body so that the base is covered.
    /// </summary>
    private static void Fin(SKCanvas c, float x, float y, float size, float angleDeg, SKColor col)
    {
        c.Save();
        c.Translate(x, y);
        // The shape below is modelled pointing up, so adding 90 turns that direction into angle 0.
        c.RotateDegrees(angleDeg + 90);
        using var fin = new SKPath();
        fin.MoveTo(-size * 0.6f, size * 0.3f);
        // The tip lies at (0.3, -1) times size and the base at 0.3 times size behind the anchor. A
        // size of 40 therefore stands 40 tall with 12 units tucked under the body.
        fin.QuadTo(-size * 0.2f, -size * 0.6f, size * 0.3f, -size);
        fin.QuadTo(size * 0.3f, 0, size * 0.6f, size * 0.3f);
        fin.Close();
        Shade.Volume(c, fin, col, 4.5f, 0);
        c.Restore();
    }

    /// <summary>
    /// Always on the right side. The root at x = 80 lies under the body, so this must be painted
    /// first.
    /// </summary>
    private static void TailFin(SKCanvas c, SKColor col)
    {
        using var t = new SKPath();
        t.MoveTo(80, 0);
        t.LineTo(126, -44);
        t.QuadTo(112, 0, 126, 44);
        t.Close();
        Shade.Volume(c, t, col, 4.5f, 0);
    }

    /// <summary>
    /// Paints an arm and pincer for side s, which must be -1 or 1. The sign mirrors the position,
    /// the 20 degree outward tilt and the arm's inner end.
    /// </summary>
    private static void Claw(SKCanvas c, float s, SKColor col)
    {
        c.Save();
        c.Translate(s * 96, -52);
        c.RotateDegrees(s * 20);
        using var arm = new SKPath();
        arm.MoveTo(-s * 20, 50);
        arm.LineTo(0, 10);
        Shade.Stroke(c, arm, Col.Outline(col), 20);
        Shade.Stroke(c, arm, col, 11);
        using var claw = new SKPath();
        claw.AddCircle(0, 0, 26);
        using var notch = new SKPath();
        // The wedge starts near the circle's centre and ends at y = -34, beyond its radius of 26,
        // so the cut breaks through the rim and leaves two fingers.
        notch.MoveTo(0, -2);
        notch.LineTo(-12, -34);
        notch.LineTo(12, -34);
        notch.Close();
        // Op returns null on failure, and the uncut circle is used instead.
        using var pincer = claw.Op(notch, SKPathOp.Difference) ?? claw;
        Shade.Volume(c, pincer, col, 4.5f, 0.6f);
        c.Restore();
    }

    private static void Spout(SKCanvas c)
    {
        var water = Col.Hex("#9fe0ff");
        foreach (float s in new[] { -1f, 0f, 1f })
        {
            using var jet = new SKPath();
            jet.MoveTo(0, -100);
            // With s = 0 every x collapses to zero, so the middle jet goes straight up while the
            // other two arch to x = ±44.
            jet.QuadTo(s * 20, -124, s * 44, -118);
            Shade.Stroke(c, jet, Col.Outline(water), 12);
            Shade.Stroke(c, jet, water, 7);
            using var drop = Shapes.Circle(s * 46, -118, 7);
            Shade.Volume(c, drop, water, 3, 1);
        }
    }
}
