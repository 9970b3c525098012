/*
 * Paints three sets of player-profile images and hands them to IconArt.Save as drawing callbacks.
 * Write walks one index through the sets, and that index picks the table row giving a picture its
 * colours and content; file names count from 1, so row 0 becomes avatar_1. The painters draw
 * around the origin and keep no state between pictures.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Profile pictures: creature avatars, ring frames (open in the middle) and backdrop cards, ten of each.</summary>
internal static class ProfileArt
{
    /// <summary>
    /// Theme is a position in Catalog.Themes and Level a rung of that theme, so reordering the
    /// catalogue changes who is pictured.
    /// </summary>
    private static readonly (int Theme, int Level, string Sky)[] Avatars =
    {
        (0, 4, "#8fd8ff"), (1, 2, "#ffc4e1"), (7, 2, "#c8f7b0"), (6, 5, "#bfe6ff"), (13, 3, "#ffe0b3"),
        (5, 4, "#d6ccff"), (4, 5, "#a8ecff"), (8, 5, "#e6d6ff"), (2, 5, "#fff0b3"), (3, 8, "#3a3f9e"),
    };

    private static readonly string[] FrameColors = { "#ffffff", "#5cc8ff", "#ff9ad5", "#ffc93c", "#4fd16b", "#b07cff", "#ff6b6b", "#6fe3ff", "#ffa94d", "#ffd84a" };

    private static readonly (string Top, string Bottom, string Pattern)[] Backdrops =
    {
        ("#bfe8ff", "#7cc8ff", "dots"), ("#ffd6ec", "#ff9ad5", "hearts"), ("#d8ffd0", "#8fd46b", "leaves"), ("#fff2c0", "#ffc93c", "stars"),
        ("#e6d6ff", "#a98cff", "dots"), ("#ffe0c8", "#ff9a5a", "stripes"), ("#c8fff0", "#3fd1b0", "bubbles"), ("#3a2a7a", "#12123a", "stars"),
        ("#ffe6f0", "#ffc4e1", "stripes"), ("#fff6e0", "#ffd9a8", "hearts"),
    };

    /// <summary>
    /// The tables above need at least this many rows: with 11 here and no new rows, Write would
    /// fail at index 10.
    /// </summary>
    public const int Count = 10;

    /// <summary>How many of each kind every player has from the start; the rest come from rewards.</summary>
    public const int FreeAvatars = 6, FreeFrames = 5, FreeBackdrops = 5;

    public static void Write()
    {
        for (int i = 0; i < Count; i++)
        {
            // A lambda captures the variable, not its value, and i is shared by the whole loop;
            // this copy gives each pass its own number.
            int k = i;
            IconArt.Save($"Profile/avatar_{k + 1}.png", c => Avatar(c, k));
            IconArt.Save($"Profile/frame_{k + 1}.png", c => Frame(c, k));
            IconArt.Save($"Profile/bg_{k + 1}.png", c => Backdrop(c, k));
        }
    }

    private static void Avatar(SKCanvas c, int i)
    {
        var (theme, level, sky) = Avatars[i];
        using var disc = Shapes.Circle(0, 0, 126);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(-30, -40), 170, new[] { Col.Light(Col.Hex(sky), 0.4f), Col.Hex(sky) }, SKShaderTileMode.Clamp);
            c.DrawPath(disc, p);
        }
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        // A body of radius 100 shrinks to 95 and its lowest point lands at 22 + 95 = 117, inside
        // the 126 disc; anything reaching further is clipped.
        c.Translate(0, 22);
        c.Scale(0.95f);
        CharacterWriter.DrawFull(c, Catalog.Themes[theme], level);
        c.Restore();
    }

    /// <summary>A ring frame for the avatar; its middle (radius 104) stays clear.</summary>
    public static void Frame(SKCanvas c, int i)
    {
        var col = Col.Hex(FrameColors[i]);
        // Even-odd filling keeps the inner circle open; the default winding rule would fill a
        // solid disc.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(0, 0, 132);
        ring.AddCircle(0, 0, 106);
        Shade.Volume(c, ring, col, 5, 0, 0.35f);
        using var shine = Shapes.Arc(0, 0, 120, 120, 200, 70);
        Shade.Stroke(c, shine, Col.A(SKColors.White, 0.7f), 5);
        // Gives 4, 6, 8 or 10 studs: index 3 gets 4 + 3 * 2 = 10, index 4 is back to 4. Index 0
        // stays plain because the loop also asks for i > 0.
        int studs = 4 + i % 4 * 2;
        for (int k = 0; k < studs && i > 0; k++)
        {
            // Starts at the top and goes clockwise, as y points down. Radius 119 is halfway
            // between the ring's edges, 106 and 132.
            float a = (-90 + k * 360f / studs) * MathF.PI / 180;
            float x = 119 * MathF.Cos(a), y = 119 * MathF.Sin(a);
            switch (i % 5)
            {
                case 1: Props.Gem(c, x, y, 13, Col.Hex("#ff4d6d")); break;
                case 2:
                    using (var heart = Shapes.Star(x, y, 5, 15, 7))
                    {
                        Shade.Volume(c, heart, Col.Hex("#fff3b0"), 3, 0.5f);
                    }
                    break;
                case 3: Props.Leaf(c, x, y, a * 180 / MathF.PI + 90, 30, Col.Hex("#5cc24a")); break;
                case 4:
                    using (var pearl = Shapes.Circle(x, y, 10))
                    {
                        Shade.Volume(c, pearl, Col.Hex("#fff4fb"), 3, 1.2f);
                    }
                    break;
                // Reached only by index 5, as index 0 has no studs.
                default: Props.Gem(c, x, y, 12, Col.Hex("#5cc8ff")); break;
            }
        }
        if (i >= 7)
        {
            Props.Bow(c, 0, -122, 30, Col.Hex("#ff5c9a"));
        }
    }

    private static void Backdrop(SKCanvas c, int i)
    {
        var (top, bottom, pattern) = Backdrops[i];
        using var card = Shapes.RoundRect(0, 0, 284, 284, 36);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -142), new SKPoint(0, 142), new[] { Col.Hex(top), Col.Hex(bottom) }, SKShaderTileMode.Clamp);
            c.DrawPath(card, p);
        }
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        // Only stars and bubbles take numbers from this stream, in grid order, so changing the
        // loops reshapes their marks.
        var rng = Rng.For("profile-bg/" + i);
        var mark = Col.A(SKColors.White, 0.35f);
        for (int y = -150; y < 160; y += 48)
        {
            for (int x = -150; x < 160; x += 48)
            {
                float ox = (y / 48) % 2 == 0 ? 0 : 24;
                float px = x + ox, py = y;
                // There is no default, so an unlisted pattern name paints no marks. Stripes passes
                // through here that way and is drawn after the grid.
                switch (pattern)
                {
                    case "dots":
                        using (var d = Shapes.Circle(px, py, 8)) { Shade.Fill(c, d, mark); }
                        break;
                    case "hearts":
                        using (var h = Shapes.Star(px, py, 5, 10, 5)) { Shade.Fill(c, h, mark); }
                        break;
                    case "stars":
                        Shade.Sparkle(c, px, py, rng.Range(6, 11), mark);
                        break;
                    case "leaves":
                        using (var l = Shapes.Oval(px, py, 10, 5)) { c.Save(); c.RotateDegrees(35, px, py); Shade.Fill(c, l, mark); c.Restore(); }
                        break;
                    case "bubbles":
                        using (var b = Shapes.Circle(px + rng.Range(-6, 6), py, rng.Range(5, 12))) { Shade.Stroke(c, b, mark, 3); }
                        break;
                }
            }
        }
        if (pattern == "stripes")
        {
            // The clip was set before this turn, so the card stays upright while the bars tilt.
            // They reach past its half-diagonal of about 201, which covers the corners.
            c.RotateDegrees(-30);
            using var s = new SKPaint { Color = mark };
            for (int x = -300; x < 300; x += 40)
            {
                c.DrawRect(x, -300, 18, 600, s);
            }
        }
        c.Restore();
        // Comes after Restore, so the stripes' turn does not tilt the gloss.
        Shade.GlossOn(c, card, 0.5f);
    }
}
