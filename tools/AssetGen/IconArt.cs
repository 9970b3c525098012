/*
 * Draws the icon set and writes it out as PNG files. Write pairs output paths with drawing
 * methods, and Save gives each drawing a fresh raster, runs it and stores the result. The drawings
 * are laid out around (0, 0) with y growing downwards, and build up from back to front. Several
 * are reused inside others, as when a booster is shrunk onto a badge, so a drawing has to undo its
 * own canvas changes with Save and Restore. Characters and the profile frame come from
 * CharacterWriter and ProfileArt.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Icons for rewards, achievements, currencies, boosters, ranks and medals (256 × 256, transparent).</summary>
internal static class IconArt
{
    private static readonly SKColor GoldC = Col.Hex("#ffc93c");

    /// <summary>
    /// One drawing can feed several files: Laser, for instance, ends up as a booster, as a reward
    /// and inside quest badge Q_5. Changing it changes them all.
    /// </summary>
    public static void Write()
    {
        Save("Icons/coin.png", Coin);
        Save("Icons/star.png", c => Star(c, GoldC));
        Save("Icons/heart.png", Heart);
        Save("Icons/Booster/Clean.png", Laser);
        Save("Icons/Booster/Break.png", Hammer);
        Save("Icons/Booster/Shake.png", ShakeBox);
        Save("Icons/Booster/Upgrade.png", Upgrade);
        // The names become file names exactly as written, including their mixed upper and lower
        // case.
        var rewards = new (string Name, Action<SKCanvas> Draw)[]
        {
            ("None", Gift), ("Coin", Coin), ("Star", c => Star(c, GoldC)), ("Clean", Laser), ("Break", Hammer), ("Shake", ShakeBox),
            ("Theme", ThemeCard), ("MergeCoin", MergeCoin), ("avatar", AvatarBadge), ("frame", FrameBadge), ("background", PictureCard),
        };
        foreach (var (name, draw) in rewards)
        {
            Save($"Icons/Reward/{name}.png", draw);
        }
        Save("Icons/Quest/Q_1.png", c => LevelTrophy(c, "8", Col.Hex("#cd7f4a")));
        Save("Icons/Quest/Q_2.png", c => LevelTrophy(c, "9", Col.Hex("#c8d2e0")));
        Save("Icons/Quest/Q_3.png", c => LevelTrophy(c, "10", GoldC));
        Save("Icons/Quest/Q_4.png", Trophy);
        Save("Icons/Quest/Q_5.png", c => OnBadge(c, Col.Hex("#ff6b9a"), Laser));
        Save("Icons/Quest/Q_6.png", c => OnBadge(c, Col.Hex("#ffa94d"), Hammer));
        Save("Icons/Quest/Q_7.png", c => OnBadge(c, Col.Hex("#5cc8ff"), ShakeBox));
        Save("Icons/Quest/Q_8.png", c => Medal(c, null, GoldC, Col.Hex("#b07cff")));
        Save("Icons/Quest/Q_9.png", Calendar);
        // The position in this array is the number in the file name, so reordering it swaps ranks.
        // Each entry holds the shield colour, the number of stars and whether there is a crown.
        var ranks = new[] { ("#6fe3ff", 3, true), ("#ffc93c", 3, false), ("#d5deea", 2, false), ("#e0955a", 1, false), ("#8fd16b", 0, false) };
        for (int i = 0; i < ranks.Length; i++)
        {
            var (col, stars, crown) = ranks[i];
            Save($"Icons/Rank/rank_{i}.png", c => Shield(c, Col.Hex(col), stars, crown));
        }
        var medals = new[] { ("#ffc93c", "#ff5c7a"), ("#d5deea", "#5c8cff"), ("#e0955a", "#3fcf8a") };
        for (int i = 0; i < medals.Length; i++)
        {
            var (disc, ribbon) = medals[i];
            // File numbers and labels start at 1, one more than the index. The lambda captures the
            // loop variable i, which works because Save runs the drawing before the loop moves on.
            Save($"Icons/Medal/medal_{i + 1}.png", c => Medal(c, (i + 1).ToString(), Col.Hex(disc), Col.Hex(ribbon)));
        }
    }

    /// <summary>
    /// Calls draw exactly once, before the file is written. The size is used for both width and
    /// height.
    /// </summary>
    public static void Save(string path, Action<SKCanvas> draw, int size = 256)
    {
        using var r = new Raster(size, size);
        draw(r.Canvas);
        r.SavePng(Output.PathOf(path));
    }

    public static void Coin(SKCanvas c)
    {
        using var rim = Shapes.Circle(0, 0, 116);
        Shade.Volume(c, rim, Col.Hex("#f2a93b"), 6, 0);
        // The face sits 4 units above the rim's centre, so 26 units of rim show below it but 18
        // above, which makes the coin look thick.
        using var face = Shapes.Circle(0, -4, 94);
        Shade.Volume(c, face, GoldC, 0, 0);
        using var ring = Shapes.Circle(0, -4, 80);
        Shade.Stroke(c, ring, Col.A(Col.Hex("#e08a1e"), 0.7f), 6);
        using var star = Shapes.Star(0, -4, 5, 50, 24);
        Shade.Part(c, star, Col.Hex("#fff0a0"), 3);
        // Comes last so that the gloss runs across rim, face and star together.
        Shade.GlossOn(c, rim);
    }

    public static void Star(SKCanvas c, SKColor col)
    {
        using var star = Shapes.Star(0, 8, 5, 128, 62);
        Shade.Volume(c, star, col, 6);
        // Its radii have nearly the same ratio as those of the big star (84 to 40 against 128 to
        // 62), which keeps the white line about parallel to the edge.
        using var inner = Shapes.Star(0, 8, 5, 84, 40);
        Shade.Stroke(c, inner, Col.A(SKColors.White, 0.45f), 5);
    }

    /// <summary>
    /// Samples the well-known parametric heart curve at 60 angles and smooths the points into a
    /// path that the caller must dispose. The end angle is left out because it would repeat the
    /// first point.
    /// </summary>
    private static SKPath HeartPath(float scale, float dy)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < 60; i++)
        {
            double t = i * Math.PI * 2 / 60;
            double x = 16 * Math.Pow(Math.Sin(t), 3);
            // The sign is flipped because the curve is defined with y upwards. At scale 7.4 and dy
            // 4 the notch between the lobes lies at -33, and the sides reach 118.4 either way.
            double y = -(13 * Math.Cos(t) - 5 * Math.Cos(2 * t) - 2 * Math.Cos(3 * t) - Math.Cos(4 * t));
            pts.Add(new SKPoint((float)(x * scale), (float)(y * scale + dy)));
        }
        return Shapes.Smooth(pts);
    }

    public static void Heart(SKCanvas c)
    {
        using var heart = HeartPath(7.4f, 4);
        Shade.Volume(c, heart, Col.Hex("#ff4d6d"), 6);
    }

    private static void Gift(SKCanvas c)
    {
        using var box = Shapes.RoundRect(0, 40, 200, 150, 18);
        Shade.Volume(c, box, Col.Hex("#b07cff"), 6, 0.6f);
        using var lid = Shapes.RoundRect(0, -42, 224, 50, 14);
        Shade.Volume(c, lid, Col.Hex("#c59bff"), 6, 0.6f);
        // Drawn after box and lid because it runs over both; the bow then covers its top end.
        using var ribbon = Shapes.RoundRect(0, 20, 40, 196, 6);
        Shade.Part(c, ribbon, Col.Hex("#ffd84a"), 4);
        Props.Bow(c, 0, -76, 50, Col.Hex("#ffd84a"));
    }

    private static void Laser(SKCanvas c)
    {
        using var beam = new SKPath();
        beam.MoveTo(-130, 60);
        beam.LineTo(130, -60);
        // The beam is three strokes on one path, from wide to narrow: a blurred glow of 46, a
        // colour of 24 and a pale core of 9.
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 46, StrokeCap = SKStrokeCap.Round, Color = Col.A(Col.Hex("#ff4d8d"), 0.5f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) };
        c.DrawPath(beam, glow);
        Shade.Stroke(c, beam, Col.Hex("#ff4d8d"), 24);
        Shade.Stroke(c, beam, Col.Hex("#fff0f6"), 9);
        using var reticle = Shapes.Circle(0, 0, 70);
        // The dark stroke of 18 under the coloured one of 10 leaves a rim of 4 units on both
        // sides. The cross below repeats the trick.
        Shade.Stroke(c, reticle, Col.Outline(Col.Hex("#5cc8ff")), 18);
        Shade.Stroke(c, reticle, Col.Hex("#5cc8ff"), 10);
        using var cross = new SKPath();
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            // Starting a new segment at 54 each time leaves the middle open; the ticks run out to
            // 96 and so cross the ring at 70.
            cross.MoveTo(dx * 54, dy * 54);
            cross.LineTo(dx * 96, dy * 96);
        }
        Shade.Stroke(c, cross, Col.Outline(Col.Hex("#5cc8ff")), 18);
        Shade.Stroke(c, cross, Col.Hex("#5cc8ff"), 10);
        Shade.Sparkle(c, 90, -90, 22, SKColors.White);
        Shade.Sparkle(c, -96, 84, 16, SKColors.White);
    }

    private static void Hammer(SKCanvas c)
    {
        c.Save();
        // The hammer is drawn upright and tilted to the left as a whole. The sparkle follows
        // Restore, so its position is not rotated.
        c.RotateDegrees(-35);
        using var handle = Shapes.RoundRect(0, 50, 34, 170, 14);
        Shade.Volume(c, handle, Col.Hex("#c98a52"), 6, 0.5f);
        using var head = Shapes.RoundRect(0, -60, 170, 78, 20);
        Shade.Volume(c, head, Col.Hex("#9aa7c2"), 6);
        using var band = Shapes.RoundRect(0, -60, 40, 84, 8);
        Shade.Part(c, band, Col.Hex("#ff6b6b"), 4);
        c.Restore();
        Shade.Sparkle(c, 100, 60, 18, Col.Hex("#fff3b0"));
    }

    private static void ShakeBox(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-10);
        using var box = Shapes.RoundRect(0, 10, 150, 150, 26);
        Shade.Volume(c, box, Col.Hex("#5cc8ff"), 6);
        using var face = new SKPath();
        face.MoveTo(-30, 30);
        face.QuadTo(0, 52, 30, 30);
        Shade.Stroke(c, face, Shade.Ink, 8);
        using var eyes = new SKPaint { IsAntialias = true, Color = Shade.Ink };
        c.DrawCircle(-32, -8, 11, eyes);
        c.DrawCircle(32, -8, 11, eyes);
        c.Restore();
        foreach (float s in new[] { -1f, 1f })
        {
            for (int i = 0; i < 3; i++)
            {
                // Each arc spans 40 degrees, centred on the left (160 to 200) or the right (-20 to
                // 20). Moving outwards, the opacity falls from 0.9 to 0.65 to 0.4.
                using var arc = Shapes.Arc(0, 10, 104 + i * 14, 110 + i * 14, s < 0 ? 160 : -20, 40);
                Shade.Stroke(c, arc, Col.A(Col.Hex("#3a7ab8"), 0.9f - i * 0.25f), 8);
            }
        }
    }

    private static void Upgrade(SKCanvas c)
    {
        using var disc = Shapes.Circle(0, 0, 116);
        Shade.Volume(c, disc, Col.Hex("#4fd16b"), 6);
        using var arrow = new SKPath();
        arrow.MoveTo(0, -80);
        arrow.LineTo(70, -8);
        arrow.LineTo(28, -8);
        arrow.LineTo(28, 70);
        arrow.LineTo(-28, 70);
        arrow.LineTo(-28, -8);
        arrow.LineTo(-70, -8);
        arrow.Close();
        Shade.Volume(c, arrow, Col.Hex("#ffffff"), 5, 0);
    }

    private static void ThemeCard(SKCanvas c)
    {
        using var card = Shapes.RoundRect(0, 0, 230, 230, 40);
        Shade.Volume(c, card, Col.Hex("#ff9ad5"), 6, 0.5f);
        c.Save();
        c.Scale(0.8f);
        // Takes the first theme of the catalogue, so reordering the themes changes this icon.
        CharacterWriter.DrawFull(c, Catalog.Themes[0], 4);
        c.Restore();
    }

    private static void MergeCoin(SKCanvas c)
    {
        Coin(c);
        using var gem = Shapes.Circle(0, -4, 30);
        Shade.Volume(c, gem, Col.Hex("#b07cff"), 4, 1.2f);
        Shade.Sparkle(c, 84, -84, 20, SKColors.White);
    }

    private static void AvatarBadge(SKCanvas c)
    {
        using var disc = Shapes.Circle(0, 0, 118);
        Shade.Volume(c, disc, Col.Hex("#8fd8ff"), 6, 0.4f);
        c.Save();
        // Set before the shift and the scale, so the clip keeps the full size of the disc while
        // the character moves down and shrinks inside it.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        c.Translate(0, 20);
        c.Scale(0.82f);
        CharacterWriter.DrawFull(c, Catalog.Themes[1], 2);
        c.Restore();
    }

    /// <summary>
    /// Fixes the second argument so that the frame fits the one-parameter form the reward table
    /// needs.
    /// </summary>
    private static void FrameBadge(SKCanvas c) => ProfileArt.Frame(c, 3);

    private static void PictureCard(SKCanvas c)
    {
        using var card = Shapes.RoundRect(0, 0, 236, 190, 24);
        Shade.Outline(c, card, Col.Hex("#6a4a3a"), 6);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        using var sky = new SKPaint { IsAntialias = true };
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -95), new SKPoint(0, 95), new[] { Col.Hex("#8fd8ff"), Col.Hex("#e6f7ff") }, SKShaderTileMode.Clamp);
        // Slightly larger than the card on all sides; the clip cuts sky and hills to the rounded
        // corners.
        c.DrawRect(-120, -100, 240, 200, sky);
        using var sun = Shapes.Circle(60, -40, 26);
        Shade.Fill(c, sun, Col.Hex("#ffd84a"));
        using var hill = Shapes.Oval(-40, 110, 130, 80);
        Shade.Fill(c, hill, Col.Hex("#7cc75a"));
        using var hill2 = Shapes.Oval(80, 120, 110, 70);
        Shade.Fill(c, hill2, Col.Hex("#5fb84a"));
        c.Restore();
        Shade.GlossOn(c, card, 0.6f);
    }

    private static void LevelTrophy(SKCanvas c, string level, SKColor metal)
    {
        Trophy(c, metal);
        // Two digits get a smaller size, 60 instead of 70, so that "10" still fits on the cup.
        Fonts.Label(c, level, 0, -40, level.Length > 1 ? 60 : 70, SKColors.White, Col.Outline(metal));
    }

    private static void Trophy(SKCanvas c) => Trophy(c, GoldC);

    private static void Trophy(SKCanvas c, SKColor metal)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            // The left handle sweeps from the bottom over the left to the top, the right one from
            // the top over the right to the bottom. They are drawn before the cup, which hides
            // their inner ends.
            using var handle = Shapes.Arc(s * 74, -44, 36, 40, s < 0 ? 90 : -90, 180);
            Shade.Stroke(c, handle, Col.Outline(metal), 22);
            Shade.Stroke(c, handle, metal, 12);
        }
        using var cup = new SKPath();
        cup.MoveTo(-86, -104);
        cup.LineTo(86, -104);
        cup.CubicTo(86, -10, 40, 30, 0, 30);
        cup.CubicTo(-40, 30, -86, -10, -86, -104);
        cup.Close();
        Shade.Volume(c, cup, metal, 6);
        using var stem = Shapes.RoundRect(0, 54, 36, 50, 8);
        Shade.Volume(c, stem, Col.Dark(metal, 0.1f), 5, 0);
        using var foot = Shapes.RoundRect(0, 96, 130, 36, 12);
        Shade.Volume(c, foot, Col.Hex("#8a5a3a"), 5, 0.4f);
    }

    /// <summary>
    /// Runs another icon's drawing at 0.7 of its size over a coloured disc. What reached 128 from
    /// the centre now reaches about 90, and line widths shrink as well.
    /// </summary>
    private static void OnBadge(SKCanvas c, SKColor col, Action<SKCanvas> inner)
    {
        using var badge = Shapes.Circle(0, 0, 122);
        Shade.Volume(c, badge, col, 6, 0.3f);
        c.Save();
        c.Scale(0.7f);
        inner(c);
        c.Restore();
    }

    /// <summary>
    /// A null text puts a star on the disc in place of a label. The straps come first, so the disc
    /// covers their lower ends.
    /// </summary>
    private static void Medal(SKCanvas c, string? text, SKColor disc, SKColor ribbon)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var strap = new SKPath();
            strap.MoveTo(s * 20, -20);
            strap.LineTo(s * 90, -132);
            strap.LineTo(s * 40, -132);
            strap.LineTo(-s * 20, -30);
            strap.Close();
            Shade.Volume(c, strap, ribbon, 5, 0);
        }
        using var d = Shapes.Circle(0, 40, 90);
        Shade.Volume(c, d, disc, 6);
        using var ring = Shapes.Circle(0, 40, 72);
        Shade.Stroke(c, ring, Col.A(Col.Dark(disc, 0.3f), 0.6f), 6);
        if (text == null)
        {
            using var star = Shapes.Star(0, 44, 5, 52, 24);
            Shade.Volume(c, star, Col.Hex("#fff3b0"), 4, 0.6f);
            return;
        }
        Fonts.Label(c, text, 0, 40, 86, SKColors.White, Col.Outline(disc));
    }

    private static void Calendar(SKCanvas c)
    {
        using var page = Shapes.RoundRect(0, 14, 220, 210, 26);
        Shade.Volume(c, page, Col.Hex("#ffffff"), 6, 0.4f);
        c.Save();
        c.ClipPath(page, SKClipOperation.Intersect, true);
        using var top = new SKPaint { IsAntialias = true, Color = Col.Hex("#ff5c7a") };
        // Starts above the page and is wider than it, so the clip gives the red header the page's
        // rounded corners. The rings need the clip lifted, as they stick out over the top edge.
        c.DrawRect(-120, -100, 240, 64, top);
        c.Restore();
        foreach (float x in new[] { -60f, 60f })
        {
            using var ring = Shapes.RoundRect(x, -92, 18, 48, 9);
            Shade.Volume(c, ring, Col.Hex("#9aa7c2"), 4, 0);
        }
        using var check = new SKPath();
        check.MoveTo(-50, 40);
        check.LineTo(-14, 76);
        check.LineTo(56, 0);
        Shade.Stroke(c, check, Col.Outline(Col.Hex("#4fd16b")), 30);
        Shade.Stroke(c, check, Col.Hex("#4fd16b"), 18);
    }

    private static void Shield(SKCanvas c, SKColor col, int stars, bool crown)
    {
        using var shield = new SKPath();
        shield.MoveTo(0, -116);
        shield.CubicTo(50, -90, 90, -96, 104, -100);
        shield.CubicTo(110, 10, 70, 90, 0, 124);
        shield.CubicTo(-70, 90, -110, 10, -104, -100);
        shield.CubicTo(-90, -96, -50, -90, 0, -116);
        shield.Close();
        Shade.Volume(c, shield, col, 6);
        using var inner = new SKPath();
        // An exact copy of the shield; the canvas scale below makes it smaller. The scale also
        // thins the stroke, from 6 to about 4.7.
        inner.AddPath(shield);
        c.Save();
        c.Scale(0.78f);
        Shade.Stroke(c, inner, Col.A(SKColors.White, 0.45f), 6);
        c.Restore();
        for (int i = 0; i < stars; i++)
        {
            // Centres the row with 56 units between stars: three stand at -56, 0 and 56, two at
            // -28 and 28, one at 0. The middle one of three is raised by 16.
            float x = (i - (stars - 1) / 2f) * 56, y = i == 1 && stars == 3 ? -8 : 8;
            using var star = Shapes.Star(x, y, 5, 30, 14);
            Shade.Volume(c, star, Col.Hex("#fff3b0"), 4, 0.5f);
        }
        if (crown)
        {
            Props.Crown(c, -86, 86, Col.Hex("#ffc93c"), Col.Hex("#ff4d6d"));
        }
        // Without stars the shield's centre would be empty, so a plain round boss takes their
        // place.
        if (stars == 0)
        {
            using var leaf = Shapes.Circle(0, 4, 30);
            Shade.Volume(c, leaf, Col.Hex("#fff3b0"), 4, 0.5f);
        }
    }
}
