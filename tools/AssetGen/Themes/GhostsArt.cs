/*
 * Builds the ghost theme as a table of levels, and each level's callback passes an outline to
 * Spook, which paints a halo, a tinted body, optional markings and gloss. Whatever a callback
 * paints before Spook shows behind the ghost, such as arms, long hair or a collar; what it paints
 * afterwards lies on top, such as hats, bow, lantern and monocle. BaseFace sets the shared
 * hollow-eyed look and picks the mouth by level number, so the level callbacks only move features
 * or change lashes and iris.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Friendly spooks with wavy hems and a soft glow; they collect hats and capes.</summary>
internal sealed class GhostsArt : ThemeArt
{
    public override string Key => "ghosts";

    public override string Title => "Boo Crew";

    public override (SKColor Top, SKColor Bottom) IconSky => (Col.Hex("#8a7bd8"), Col.Hex("#3a2f6b"));

    public override IReadOnlyList<LevelArt> Levels { get; }

    public override FaceDesign BaseFace(int level) => base.BaseFace(level) with
    {
        Eyes = EyeStyle.Hollow,
        EyeR = 23,
        EyeY = -16,
        MouthY = 22,
        CheekY = 14,
        Mouth = level switch { 2 => MouthStyle.Tooth, 10 => MouthStyle.Fangs, 8 => MouthStyle.Smirk, _ => level % 2 == 0 ? MouthStyle.Smile : MouthStyle.Tiny },
    };

    public GhostsArt()
    {
        Levels = new LevelArt[]
        {
            new("Wispy", Col.Hex("#f2f4ff"), (c, a) =>
            {
                using var wisp = new SKPath();
                // Runs clockwise from the left side over the top to (0, 98), flicks out to a
                // pointed tail at (70, 112), then returns underneath to its starting point.
                wisp.MoveTo(-96, 10);
                wisp.CubicTo(-100, -70, -40, -104, 0, -104);
                wisp.CubicTo(60, -104, 100, -60, 96, 10);
                wisp.CubicTo(92, 70, 40, 100, 0, 98);
                wisp.QuadTo(40, 116, 70, 112);
                wisp.QuadTo(20, 130, -30, 100);
                wisp.CubicTo(-70, 84, -94, 54, -96, 10);
                wisp.Close();
                Spook(c, a, wisp);
            }, f => f with { EyeY = -10, MouthY = 26, CheekY = 18 }),
            new("Boolet", Col.Hex("#ffffff"), (c, a) => Spook(c, a, Shapes.Ghost(96, 5, 76, 18))),
            new("Spookle", Col.Hex("#b8ffe0"), (c, a) => Spook(c, a, Shapes.Ghost(98, 4, 74, 20))),
            new("Sheety", Col.Hex("#eef0ff"), (c, a) =>
            {
                using var body = Shapes.Ghost(98, 6, 78, 16);
                // These markings run inside the clip that Spook sets on the same canvas, after the
                // body and before the gloss, so the patch cannot spill past the hem.
                Spook(c, a, body, () =>
                {
                    using var patch = Shapes.RoundRect(56, 46, 30, 26, 5);
                    Shade.Fill(c, patch, Col.Hex("#ffb3c7"));
                    using var stitch = new SKPath();
                    // Four slanted stitches at x = 42, 51, 60 and 69. Each MoveTo starts a new
                    // piece, so one stroke call draws them all without joining them. They run from
                    // y = 30 to 36, across the patch's top edge at 33.
                    for (int i = 0; i < 4; i++)
                    {
                        stitch.MoveTo(42 + i * 9, 30);
                        stitch.LineTo(44 + i * 9, 36);
                    }
                    Shade.Stroke(c, stitch, Col.Hex("#7a6a8a"), 2.2f);
                });
            }),
            new("Phantomo", Col.Hex("#d6c8ff"), (c, a) =>
            {
                Props.Arms(c, a.Color, 10, 94, 20, 70);
                Spook(c, a, Shapes.Ghost(98, 5, 76, 20));
            }),
            new("Hauntie", Col.Hex("#ffc4e1"), (c, a) =>
            {
                Spook(c, a, Shapes.Ghost(98, 5, 76, 20));
                Props.Bow(c, 54, -80, 28, Col.Hex("#ff5c9a"));
            }, f => f with { Lashes = true }),
            new("Ghoulia", Col.Hex("#b9a6ff"), (c, a) =>
            {
                Spook(c, a, Shapes.Ghost(98, 6, 76, 18));
                // The hat must follow Spook to sit on the head. This level also lowers the eyes
                // from -16 to -8, which leaves room under the brim.
                WitchHat(c, Col.Hex("#3b2a5a"), Col.Hex("#ff9a3c"));
            }, f => f with { Lashes = true, EyeY = -8, MouthY = 30, CheekY = 20 }),
            new("Poltergus", Col.Hex("#9fd8ff"), (c, a) =>
            {
                Props.Arms(c, a.Color, 16, 94, 20, 10);
                Spook(c, a, Shapes.Ghost(98, 5, 76, 20));
                Lantern(c, 104, 44);
            }),
            new("Specter Spud", Col.Hex("#fff2d6"), (c, a) =>
            {
                Spook(c, a, Shapes.Ghost(98, 6, 78, 16));
                Props.TopHat(c, -84, 56, Col.Hex("#2d2438"), Col.Hex("#7dff9b"));
                using var mono = Shapes.Circle(33, -16, 27);
                Shade.Stroke(c, mono, Col.Hex("#ffd24d"), 4);
                using var chain = new SKPath();
                // The chain starts about 27 from the monocle's centre, which is on its rim. If the
                // ring moves or changes size, this point must follow.
                chain.MoveTo(58, -6);
                chain.QuadTo(70, 30, 60, 60);
                Shade.Stroke(c, chain, Col.Hex("#ffd24d"), 2.5f);
            }, f => f with { EyeY = -10, MouthY = 28, CheekY = 18 }),
            new("Banshina", Col.Hex("#8ff0e0"), (c, a) =>
            {
                for (int i = 0; i < 6; i++)
                {
                    // Strands 0 to 2 go left and 3 to 5 go right. Within a side, k shifts each
                    // root 18 further out, giving 40, 58 and 76, and lowers each end by 12, so the
                    // hair fans out.
                    float s = i < 3 ? -1 : 1, k = i % 3;
                    using var hair = new SKPath();
                    hair.MoveTo(s * (40 + k * 18), -80);
                    hair.CubicTo(s * (110 + k * 4), -60, s * (90 + k * 10), 20, s * (118 - k * 4), 70 + k * 12);
                    // An open curve has no area to fill, so the border is a wider stroke laid
                    // underneath: 22 against 14 leaves 4 showing on each side.
                    Shade.Stroke(c, hair, Col.Outline(Col.Hex("#5fd0ff")), 22);
                    Shade.Stroke(c, hair, Col.Hex("#5fd0ff"), 14);
                }
                Spook(c, a, Shapes.Ghost(96, 6, 76, 18));
                using var fringe = Shapes.Cloud(80, 22, 6, 20);
                c.Save();
                // The fringe shape is built round the origin, so the canvas is moved to bring it
                // up to the forehead. It follows Spook, so it lies over the head while the long
                // strands stay behind.
                c.Translate(0, -84);
                Shade.Volume(c, fringe, Col.Hex("#5fd0ff"), 4.5f, 0.5f);
                c.Restore();
            }, f => f with { Lashes = true, EyeY = -10, MouthY = 28, CheekY = 18 }),
            new("Count Boogaard", Col.Hex("#c9c6ff"), (c, a) =>
            {
                Props.Sparkles(c, RngOf(a), 5, Col.Hex("#fff3b0"), 120);
                using var collar = new SKPath();
                // The points rise to y = -96 at x = -128 and 128. The body painted next covers the
                // middle, leaving only the two raised wings beside the face.
                collar.MoveTo(-70, -20);
                collar.LineTo(-128, -96);
                collar.QuadTo(-120, -20, -110, 40);
                collar.LineTo(110, 40);
                collar.QuadTo(120, -20, 128, -96);
                collar.LineTo(70, -20);
                collar.Close();
                Shade.Volume(c, collar, Col.Hex("#c2185b"), Shade.Line, 0);
                Spook(c, a, Shapes.Ghost(96, 6, 78, 18), () =>
                {
                    using var vest = new SKPath();
                    // The dip from (-40, 60) to (0, 100) and back up leaves a V of body colour at
                    // the neck. The outer corners go past the body, and the clip in Spook trims
                    // them to the ghost's outline.
                    vest.MoveTo(-40, 60);
                    vest.LineTo(0, 100);
                    vest.LineTo(40, 60);
                    vest.LineTo(110, 60);
                    vest.LineTo(110, 120);
                    vest.LineTo(-110, 120);
                    vest.LineTo(-110, 60);
                    vest.Close();
                    Shade.Fill(c, vest, Col.Hex("#2d2440"));
                });
                Props.Crown(c, -86, 64, Props.Gold, Col.Hex("#ff3d6b"));
            }, f => f with { Iris = Col.Hex("#c2185b"), MouthY = 26 }),
        };
    }

    /// <summary>
    /// Common painter for the ghosts. With markings left null, the clip step is skipped and the
    /// gloss goes straight on the body.
    /// </summary>
    private static void Spook(SKCanvas c, LevelArt a, SKPath body, Action? markings = null)
    {
        // The halo is the same outline blurred. It comes first, so the body covers its inner part
        // and only the soft spill round the edge remains.
        using (var glow = new SKPaint { IsAntialias = true, Color = Col.A(Col.Light(a.Color, 0.3f), 0.65f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) })
        {
            c.DrawPath(body, glow);
        }
        // Mixing in a little blue-violet gives even the pure white ghost a faint tint.
        var tint = Col.Mix(a.Color, Col.Hex("#8a8ad8"), 0.08f);
        Shade.Volume(c, body, tint, Shade.Line, 0, 0.22f);
        if (markings != null)
        {
            // A clip can only be narrowed until the state is restored, so Save and Restore must
            // enclose it. Otherwise the gloss, and hats or props added later, would be cut to the
            // body too.
            c.Save();
            c.ClipPath(body, SKClipOperation.Intersect, true);
            markings();
            c.Restore();
        }
        Shade.GlossOn(c, body);
    }

    /// <summary>
    /// Brim, cone and band are painted in that order. The cone's base at y = -88 lands within the
    /// brim, and the band covers -102 to -90 to hide part of the cone just above the join. The tip
    /// at x = 10 is off centre, so the hat leans.
    /// </summary>
    private static void WitchHat(SKCanvas c, SKColor col, SKColor band)
    {
        using var brim = Shapes.Oval(0, -84, 80, 16);
        Shade.Volume(c, brim, col, 4.5f, 0);
        using var cone = new SKPath();
        cone.MoveTo(-46, -88);
        cone.QuadTo(-20, -114, 10, -136);
        cone.QuadTo(30, -112, 46, -88);
        cone.Close();
        Shade.Volume(c, cone, col, 4.5f, 0.5f);
        using var b = Shapes.RoundRect(0, -96, 90, 12, 4);
        Shade.Part(c, b, band, 3);
    }

    /// <summary>
    /// The point (x, y) is the centre of the handle, and the other parts hang from it. With y = 44
    /// the body spans 48 to 80, and the centre bar covers the same height. The glow comes first so
    /// that it spills out from behind the lantern.
    /// </summary>
    private static void Lantern(SKCanvas c, float x, float y)
    {
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 210, 90, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        c.DrawCircle(x, y + 20, 22, glow);
        using var handle = Shapes.Arc(x, y, 10, 10, 180, 180);
        Shade.Stroke(c, handle, Col.Hex("#3b3340"), 4);
        using var body = Shapes.RoundRect(x, y + 20, 26, 32, 6);
        Shade.Volume(c, body, Col.Hex("#ffd24d"), 4, 0.6f);
        using var frame = new SKPath();
        frame.MoveTo(x, y + 4);
        frame.LineTo(x, y + 36);
        Shade.Stroke(c, frame, Col.Hex("#3b3340"), 2.5f);
    }
}
