/*
 * Paints the board's pictures with SkiaSharp and saves them through Output. Write is the way in:
 * for each entry of Backgrounds it makes a canvas and a generator and hands both to the painter
 * chosen by index, then it calls the painters of the tray, bars, aim line and drop hint. A
 * background painter first covers the canvas with Sky, then layers scenery from far to near with
 * the helpers Hill, Cloud and Dots, so the order of its calls decides what hides what. Tray and
 * Bars also register, through Slices, the borders that must not stretch. Coordinates are pixels,
 * with y growing downwards.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>The board's scenery: eight portrait backgrounds, the tray, the drop hint, the warning bars and the aim line.</summary>
internal static class BoardArt
{
    /// <summary>
    /// The painters mix W and H with literal positions such as a sun at (820, 260) or hills near y
    /// = 1780, so a new size would also need those literals moved.
    /// </summary>
    public const int W = 1080, H = 1920;

    /// <summary>
    /// The position in this table ties everything together: it selects the painter in Write, keys
    /// the random generator and numbers the file. Reordering entries would put a name and price on
    /// another picture.
    /// </summary>
    public static readonly (string Name, int Price)[] Backgrounds =
    {
        ("Sunny Meadow", 0), ("Candy Clouds", 300), ("Starry Night", 500), ("Deep Blue", 800),
        ("Sunset Hills", 1200), ("Mint Party", 1600), ("Cozy Forest", 2000), ("Snowy Dream", 2500),
    };

    /// <summary>
    /// File numbers start at one while indices start at zero: index 0 gives bg_board_1.jpg and
    /// index 7 gives bg_board_8.jpg.
    /// </summary>
    public static string BackgroundPath(int i) => $"Backgrounds/bg_board_{i + 1}.jpg";

    public static void Write()
    {
        for (int i = 0; i < Backgrounds.Length; i++)
        {
            using var r = new Raster(W, H, centred: false);
            // Each picture has its own generator, and its painter takes values in sequence. One
            // more, one fewer or a reordered draw therefore shifts the later random shapes of that
            // picture, but leaves the other pictures alone.
            var rng = Rng.For("background/" + i);
            switch (i)
            {
                case 0: Meadow(r.Canvas, rng); break;
                case 1: Candy(r.Canvas, rng); break;
                case 2: Night(r.Canvas, rng); break;
                case 3: Ocean(r.Canvas, rng); break;
                case 4: Sunset(r.Canvas, rng); break;
                case 5: Party(r.Canvas, rng); break;
                case 6: Forest(r.Canvas, rng); break;
                // Takes index 7 and anything above it, so a ninth entry in Backgrounds would come
                // out as another snow scene until it gets a case of its own.
                default: Snow(r.Canvas, rng); break;
            }
            // JPEG stores no transparency, which is why each painter has to begin with an opaque
            // Sky over the full canvas.
            r.SaveJpg(Output.PathOf(BackgroundPath(i)), 88);
        }
        Tray();
        Bars();
        AimLine();
        DropHint();
    }

    /// <summary>
    /// Without explicit positions the gradient spaces its colours evenly: three stops sit at y = 0,
    /// 960 and 1920, two at the top and bottom. It covers whatever was drawn before, so it must be
    /// a painter's first call.
    /// </summary>
    private static void Sky(SKCanvas c, params string[] stops)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), stops.Select(Col.Hex).ToArray(), SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, p);
    }

    /// <summary>
    /// The ridge is a sine around baseY, and waves counts half periods across the width, so 2 gives
    /// one full crest and trough. With baseY 1420, amp 80 and phase 0.3 the left edge starts at
    /// 1420 - 80 * sin(0.3), about 1396. The body is filled down to the canvas bottom, so nearer
    /// hills must be drawn later and lower.
    /// </summary>
    private static void Hill(SKCanvas c, float baseY, float amp, float waves, float phase, SKColor top, SKColor bottom)
    {
        using var hill = new SKPath();
        hill.MoveTo(0, H);
        // Steps of 20 divide 1080 exactly (54 steps), so the last sample lands on the right edge.
        // A width that is no multiple of 20 would end the ridge early, with a slope down to the
        // corner.
        for (int x = 0; x <= W; x += 20)
        {
            hill.LineTo(x, baseY - amp * MathF.Sin(x / (float)W * MathF.PI * waves + phase));
        }
        hill.LineTo(W, H);
        hill.Close();
        using var p = new SKPaint { IsAntialias = true };
        // The gradient starts at the highest point the ridge can reach, so no crest lies above its
        // first colour.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseY - amp), new SKPoint(0, H), new[] { top, bottom }, SKShaderTileMode.Clamp);
        c.DrawPath(hill, p);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Col.A(Col.Light(top, 0.4f), 0.6f) };
        using var edge = new SKPath();
        edge.MoveTo(0, baseY - amp * MathF.Sin(phase));
        for (int x = 0; x <= W; x += 20)
        {
            // The light line runs 4 pixels below the ridge. Being 6 wide, it covers about 1 to 7
            // pixels below it on level stretches and so stays on the hill instead of spilling onto
            // the sky.
            edge.LineTo(x, baseY - amp * MathF.Sin(x / (float)W * MathF.PI * waves + phase) + 4);
        }
        c.DrawPath(edge, rim);
    }

    private static void Cloud(SKCanvas c, float x, float y, float s, SKColor col)
    {
        c.Save();
        // Translate must come before Scale so that x and y stay canvas pixels. The other way
        // round, a cloud at (220, 300) with scale 1.6 would land at (352, 480).
        c.Translate(x, y);
        c.Scale(s);
        using var cloud = Shapes.Cloud(100, 40, 6, 34, 0.4f);
        using var p = new SKPaint { IsAntialias = true };
        // The lower colour is mixed towards pale blue and then given col's own opacity again, so a
        // translucent cloud is equally see-through at top and bottom. The points are in the
        // cloud's local space and scale with it.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -60), new SKPoint(0, 50), new[] { col, Col.A(Col.Mix(col, Col.Hex("#c8d8f0"), 0.5f), col.Alpha / 255f) }, SKShaderTileMode.Clamp);
        c.DrawPath(cloud, p);
        c.Restore();
    }

    /// <summary>
    /// The y limits apply to the centres, so a dot can reach past them by its radius. Each dot
    /// takes three random values, in the order x, y, radius.
    /// </summary>
    private static void Dots(SKCanvas c, Rng rng, int n, SKColor col, float rMin, float rMax, float yMin = 0, float yMax = H)
    {
        using var p = new SKPaint { IsAntialias = true, Color = col };
        for (int i = 0; i < n; i++)
        {
            c.DrawCircle(rng.Range(0, W), rng.Range(yMin, yMax), rng.Range(rMin, rMax), p);
        }
    }

    private static void Meadow(SKCanvas c, Rng rng)
    {
        Sky(c, "#8fd8ff", "#cdeeff", "#fff6dc");
        using (var sun = new SKPaint { IsAntialias = true })
        {
            // The outer stop is the same yellow at zero opacity, reached exactly at the circle's
            // radius of 260, so the glow melts into the sky with neither a dark ring nor a hard
            // edge.
            sun.Shader = SKShader.CreateRadialGradient(new SKPoint(820, 260), 260, new[] { Col.Hex("#fff7c0"), Col.A(Col.Hex("#fff7c0"), 0) }, SKShaderTileMode.Clamp);
            c.DrawCircle(820, 260, 260, sun);
        }
        Cloud(c, 220, 300, 1.6f, Col.A(SKColors.White, 0.95f));
        Cloud(c, 760, 560, 1.2f, Col.A(SKColors.White, 0.85f));
        Cloud(c, 380, 820, 0.9f, Col.A(SKColors.White, 0.7f));
        Hill(c, 1420, 80, 1.3f, 0.3f, Col.Hex("#a8e07a"), Col.Hex("#7cc75a"));
        Hill(c, 1600, 60, 2.1f, 1.6f, Col.Hex("#8fd46b"), Col.Hex("#5fb84a"));
        Hill(c, 1780, 40, 2.8f, 0.9f, Col.Hex("#76c85a"), Col.Hex("#4fa83f"));
        string[] flowers = { "#ff8fb8", "#ffe066", "#ffffff", "#b98cff" };
        for (int i = 0; i < 60; i++)
        {
            // The rear hill's ridge lies no lower than 1420 + 80 = 1500, so flowers from 1560 down
            // stand on green and not against the sky.
            float x = rng.Range(0, W), y = rng.Range(1560, 1900);
            using var petal = new SKPaint { IsAntialias = true, Color = Col.Hex(flowers[rng.Int(flowers.Length)]) };
            for (int k = 0; k < 5; k++)
            {
                // Five petals, 72 degrees apart: k = 1 is offset by about (2.8, 8.6). Neighbours
                // sit closer than two radii, so they merge into one blossom, and the centre drawn
                // afterwards covers the middle.
                float a = k * MathF.PI * 2 / 5;
                c.DrawCircle(x + 9 * MathF.Cos(a), y + 9 * MathF.Sin(a), 7, petal);
            }
            using var mid = new SKPaint { IsAntialias = true, Color = Col.Hex("#ffb13b") };
            c.DrawCircle(x, y, 5, mid);
        }
    }

    private static void Candy(SKCanvas c, Rng rng)
    {
        Sky(c, "#ffd6ec", "#ffe9f4", "#e6e0ff");
        Dots(c, rng, 70, Col.A(SKColors.White, 0.45f), 14, 40);
        string[] cols = { "#ff9ad5", "#9fd8ff", "#fff08a", "#b8f0c8" };
        for (int i = 0; i < 14; i++)
        {
            // The margins of 60 and 80 are at least the largest radius, so no sweet is cut off by
            // the canvas edge.
            float x = rng.Range(60, W - 60), y = rng.Range(80, H - 80), r = rng.Range(30, 60);
            using var body = Shapes.Circle(x, y, r);
            using var p = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex(cols[i % cols.Length]), 0.55f) };
            c.DrawPath(body, p);
            using var swirl = new SKPath();
            for (int k = 0; k <= 30; k++)
            {
                // A spiral from the centre to the rim: the radius grows evenly with t while the
                // angle runs to 9 radians, about 1.4 turns. At k = 15 the point is half the radius
                // out, at 4.5 radians.
                float t = k / 30f, a = t * 9f;
                var pt = new SKPoint(x + t * r * MathF.Cos(a), y + t * r * MathF.Sin(a));
                if (k == 0) swirl.MoveTo(pt); else swirl.LineTo(pt);
            }
            Shade.Stroke(c, swirl, Col.A(SKColors.White, 0.6f), r * 0.16f);
        }
        // Drawn after the sweets so that the clouds cover those near the bottom. The last cloud is
        // opaque and lies in front of the other two.
        Cloud(c, 200, 1700, 2.2f, Col.A(SKColors.White, 0.9f));
        Cloud(c, 860, 1780, 2.0f, Col.A(SKColors.White, 0.9f));
        Cloud(c, 540, 1880, 2.6f, SKColors.White);
    }

    private static void Night(SKCanvas c, Rng rng)
    {
        Sky(c, "#1a1c4a", "#3a2a7a", "#7a4ca8");
        for (int i = 0; i < 140; i++)
        {
            // Stars end at 1500, above the highest point of the hills (1650 - 60 = 1590), so none
            // is lost behind them.
            float x = rng.Range(0, W), y = rng.Range(0, 1500);
            float s = rng.Range(1.5f, 4);
            using var p = new SKPaint { IsAntialias = true, Color = Col.A(SKColors.White, rng.Range(0.4f, 1)) };
            c.DrawCircle(x, y, s, p);
        }
        for (int i = 0; i < 10; i++)
        {
            Shade.Sparkle(c, rng.Range(40, W - 40), rng.Range(60, 1300), rng.Range(12, 22), Col.Hex("#fff6c8"));
        }
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(800, 330), 260, new[] { Col.A(Col.Hex("#fff3c0"), 0.5f), Col.A(Col.Hex("#fff3c0"), 0) }, SKShaderTileMode.Clamp);
            c.DrawCircle(800, 330, 260, glow);
        }
        using var moon = Shapes.Circle(800, 330, 110);
        using var bite = Shapes.Circle(850, 290, 100);
        // The cutting circle is shifted 50 right and 40 up, about 64 pixels, which leaves a
        // crescent at the lower left, 110 + 64 - 100 = 74 pixels at its thickest. Op returns null
        // when the path operation fails, and then the full moon is drawn.
        using var crescent = moon.Op(bite, SKPathOp.Difference) ?? moon;
        Shade.Fill(c, crescent, Col.Hex("#fff0b3"));
        Hill(c, 1650, 60, 1.6f, 0.4f, Col.Hex("#4a3a8a"), Col.Hex("#2a2060"));
        Hill(c, 1800, 40, 2.4f, 1.2f, Col.Hex("#3a2e74"), Col.Hex("#1e1848"));
    }

    private static void Ocean(SKCanvas c, Rng rng)
    {
        Sky(c, "#5fd0ff", "#2f8fe0", "#1f4fa8");
        using (var ray = new SKPaint { IsAntialias = true })
        {
            for (int i = 0; i < 6; i++)
            {
                // Each beam leans to the right and widens from 90 pixels at the surface to 140 at
                // its foot. It fades to nothing exactly where its shape ends, at 0.8 of the
                // height, so no lower edge shows. The canvas clips the part of the last beam that
                // passes the right side.
                float x = 80 + i * 190;
                using var beam = new SKPath();
                beam.MoveTo(x, 0);
                beam.LineTo(x + 90, 0);
                beam.LineTo(x + 260, H * 0.8f);
                beam.LineTo(x + 120, H * 0.8f);
                beam.Close();
                ray.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H * 0.8f), new[] { Col.A(SKColors.White, 0.22f), Col.A(SKColors.White, 0) }, SKShaderTileMode.Clamp);
                c.DrawPath(beam, ray);
            }
        }
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Col.A(SKColors.White, 0.5f) })
        {
            for (int i = 0; i < 50; i++)
            {
                float x = rng.Range(0, W), y = rng.Range(0, 1700), r = rng.Range(6, 22);
                c.DrawCircle(x, y, r, ring);
            }
        }
        // The sand comes after the rays and bubbles, and before the weed, which must stand in
        // front of it.
        Hill(c, 1760, 50, 2.2f, 0.8f, Col.Hex("#ffe3a8"), Col.Hex("#f2c47a"));
        for (int i = 0; i < 7; i++)
        {
            // Roots are 160 apart and move by up to 30 either way, so neighbours keep at least 100
            // pixels between them and all roots stay between x = 30 and 1050.
            float x = 60 + i * 160 + rng.Range(-30, 30);
            using var weed = new SKPath();
            weed.MoveTo(x, 1900);
            // The two control points pull 40 pixels left and then 40 right, which bends the stem
            // into an S whose tip, between 1460 and 1560, is straight above its root.
            weed.CubicTo(x - 40, 1780, x + 40, 1700, x, 1560 - rng.Range(0, 100));
            Shade.Stroke(c, weed, Col.A(Col.Hex("#3fbf7a"), 0.85f), 18);
        }
    }

    private static void Sunset(SKCanvas c, Rng rng)
    {
        Sky(c, "#ff9a8a", "#ffc38a", "#ffe9b0");
        using (var sun = new SKPaint { IsAntialias = true })
        {
            // The explicit stops keep the first colour solid up to 0.45 * 380 = 171 pixels and
            // fade it from there: a clear disc with a halo. The hills drawn later hide the halo's
            // lower part.
            sun.Shader = SKShader.CreateRadialGradient(new SKPoint(540, 1300), 380, new[] { Col.Hex("#fff3c0"), Col.A(Col.Hex("#ffd08a"), 0) }, new[] { 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(540, 1300, 380, sun);
        }
        Cloud(c, 220, 420, 1.6f, Col.A(Col.Hex("#fff0f0"), 0.8f));
        Cloud(c, 840, 700, 1.3f, Col.A(Col.Hex("#ffe6e6"), 0.7f));
        Hill(c, 1440, 70, 1.4f, 2.2f, Col.Hex("#e07aa8"), Col.Hex("#c05a90"));
        Hill(c, 1600, 60, 2.0f, 0.6f, Col.Hex("#b05aa0"), Col.Hex("#8a4088"));
        Hill(c, 1770, 40, 2.8f, 1.9f, Col.Hex("#7a3a80"), Col.Hex("#5a2a66"));
        Dots(c, rng, 20, Col.A(Col.Hex("#fff6d0"), 0.6f), 2, 4, 0, 900);
    }

    private static void Party(SKCanvas c, Rng rng)
    {
        Sky(c, "#c8f7e6", "#e6fff4");
        c.Save();
        // Turning the stripes means they must overshoot the canvas. Seen in the turned axes, its
        // corners reach from about -296 to 1376 across and -127 to 2047 down, which the loop's
        // range and the extra 600 pixels at each end cover.
        c.RotateDegrees(-20, W / 2f, H / 2f);
        using (var stripe = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex("#9fe8cf"), 0.45f) })
        {
            for (int i = -10; i < 30; i++)
            {
                c.DrawRect(i * 120, -600, 60, H + 1200, stripe);
            }
        }
        // Ends the rotation, so that the stars and confetti use plain canvas coordinates.
        c.Restore();
        string[] cols = { "#ff9ad5", "#ffd84a", "#8fd8ff", "#b98cff", "#ff9a5a" };
        for (int i = 0; i < 36; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(0, H);
            using var star = Shapes.Star(x, y, 5, rng.Range(18, 32), rng.Range(9, 14), rng.Range(0, 72));
            using var p = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex(cols[i % cols.Length]), 0.75f) };
            c.DrawPath(star, p);
        }
        using (var conf = new SKPaint { IsAntialias = true })
        {
            for (int i = 0; i < 80; i++)
            {
                conf.Color = Col.A(Col.Hex(cols[rng.Int(cols.Length)]), 0.7f);
                // Half a turn is enough, since a rounded rectangle looks the same after 180
                // degrees. Save and Restore around each piece keep the rotations from adding up.
                float x = rng.Range(0, W), y = rng.Range(0, H), a = rng.Range(0, 180);
                c.Save();
                c.RotateDegrees(a, x, y);
                c.DrawRoundRect(new SKRect(x - 10, y - 4, x + 10, y + 4), 3, 3, conf);
                c.Restore();
            }
        }
    }

    private static void Forest(SKCanvas c, Rng rng)
    {
        Sky(c, "#d6f5d0", "#eefbe6", "#fff9e0");
        // Layers go from the palest and farthest to the darkest and nearest, with base lines at
        // 1300, 1520 and 1740. Each layer's hill is drawn after its own trees and before the next
        // layer.
        for (int layer = 0; layer < 3; layer++)
        {
            var col = new[] { Col.Hex("#b8e6a8"), Col.Hex("#8fd07a"), Col.Hex("#5fb058") }[layer];
            float baseY = 1300 + layer * 220;
            for (int i = 0; i < 8; i++)
            {
                // The shift of 50 per layer keeps the rows from lining up. The height h sets trunk
                // and crown together: with h = 300 and baseY 1300 the trunk starts at 1210 and the
                // crown is placed at 1135, so it covers the trunk's top.
                float x = i * 150 + rng.Range(-30, 30) + layer * 50, h = rng.Range(260, 420);
                using var trunk = new SKPaint { IsAntialias = true, Color = Col.Mix(col, Col.Hex("#8a6242"), 0.5f) };
                c.DrawRoundRect(new SKRect(x - 14, baseY - h * 0.3f, x + 14, baseY + 200), 8, 8, trunk);
                using var crown = Shapes.Cloud(90, h * 0.35f, 6, 46, i);
                c.Save();
                c.Translate(x, baseY - h * 0.55f);
                using var p = new SKPaint { IsAntialias = true, Color = col };
                c.DrawPath(crown, p);
                c.Restore();
            }
            // The ridge lies 90 to 150 pixels below baseY and the trunks run to 200 below it, so
            // the hill hides each foot. The layer number is also the phase, which gives the three
            // ridges different curves.
            Hill(c, baseY + 120, 30, 2, layer, col, Col.Dark(col, 0.1f));
        }
        using var fly = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex("#fff7a0"), 0.8f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        for (int i = 0; i < 30; i++)
        {
            c.DrawCircle(rng.Range(0, W), rng.Range(200, 1700), rng.Range(5, 9), fly);
        }
    }

    private static void Snow(SKCanvas c, Rng rng)
    {
        Sky(c, "#bfe0ff", "#e6f3ff", "#ffffff");
        Hill(c, 1450, 70, 1.2f, 1.2f, Col.Hex("#f4faff"), Col.Hex("#dcecff"));
        Hill(c, 1650, 60, 2.0f, 0.2f, Col.Hex("#ffffff"), Col.Hex("#e6f0ff"));
        Hill(c, 1820, 40, 2.6f, 1.7f, Col.Hex("#f8fcff"), Col.Hex("#dde9fb"));
        for (int i = 0; i < 46; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(0, 1600), r = rng.Range(8, 22);
            using var flake = new SKPath();
            for (int k = 0; k < 3; k++)
            {
                // Three lines through the centre, 60 degrees apart, give six arms. Each has its
                // own MoveTo, so one path holds the whole flake without lines joining the arms.
                float a = k * MathF.PI / 3;
                flake.MoveTo(x - r * MathF.Cos(a), y - r * MathF.Sin(a));
                flake.LineTo(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
            }
            Shade.Stroke(c, flake, Col.A(SKColors.White, 0.9f), r * 0.22f);
        }
        // Flakes and dots come after the hills, so the snow also falls in front of the land.
        Dots(c, rng, 120, Col.A(SKColors.White, 0.8f), 3, 7, 0, 1700);
    }

    private static void Tray()
    {
        var wood = Col.Hex("#c98a52");
        // The glass back panel: stretch the middle, keep the 40-pixel rounded border.
        using (var r = new Raster(256, 256, centred: false))
        {
            var c = r.Canvas;
            using var panel = new SKPath();
            // The inset of 4 leaves room for the rim, whose 5-pixel stroke reaches 2.5 pixels
            // outside the path.
            panel.AddRoundRect(new SKRect(4, 4, 252, 252), 36, 36);
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256), new[] { new SKColor(255, 255, 255, 90), new SKColor(220, 236, 255, 60) }, SKShaderTileMode.Clamp);
            c.DrawPath(panel, p);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(255, 255, 255, 170) };
            c.DrawPath(panel, rim);
            using var glare = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 50) };
            c.DrawRoundRect(new SKRect(20, 20, 34, 236), 7, 7, glare);
            r.SavePng(Output.PathOf("Board/box_back.png"));
            // The corners curve until 4 + 36 = 40, so the border holds them completely. The glare,
            // from x = 20 to 34 with its round ends inside the top and bottom borders, also keeps
            // its width and ends when the panel grows.
            Slices.Add("Board/box_back.png", 40, 40, 40, 40);
        }
        foreach (string side in new[] { "left", "right" })
        {
            using var r = new Raster(48, 256, centred: false);
            WoodPlank(r.Canvas, new SKRect(4, 4, 44, 252), wood, vertical: true);
            r.SavePng(Output.PathOf($"Board/box_wall_{side}.png"));
            // Only the length may stretch: 24 pixels are kept at each end, enough for the corners,
            // which end at 4 + 18 = 22. The floor does the same along its width. A larger corner
            // radius in WoodPlank would need larger borders here.
            Slices.Add($"Board/box_wall_{side}.png", 0, 24, 0, 24);
        }
        using (var r = new Raster(256, 56, centred: false))
        {
            WoodPlank(r.Canvas, new SKRect(4, 4, 252, 52), wood, vertical: false);
            r.SavePng(Output.PathOf("Board/box_floor.png"));
            Slices.Add("Board/box_floor.png", 24, 0, 24, 0);
        }
    }

    private static void WoodPlank(SKCanvas c, SKRect rect, SKColor wood, bool vertical)
    {
        using var plank = new SKPath();
        plank.AddRoundRect(rect, 18, 18);
        // Comes before the fill, which then covers whatever part of the outline falls inside the
        // plank.
        Shade.Outline(c, plank, Col.Outline(wood), 4);
        using var p = new SKPaint { IsAntialias = true };
        // The shading runs across the plank, light at the left or top and dark on the opposite
        // side, so stretching the length leaves it unchanged.
        p.Shader = vertical
            ? SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), new[] { Col.Light(wood, 0.3f), wood, Col.Dark(wood, 0.25f) }, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), new[] { Col.Light(wood, 0.3f), wood, Col.Dark(wood, 0.25f) }, SKShaderTileMode.Clamp);
        c.DrawPath(plank, p);
        c.Save();
        // Keeps the grain lines, which run the full length of the rectangle, from sticking out at
        // the rounded corners.
        c.ClipPath(plank, SKClipOperation.Intersect, true);
        // Grain runs along the plank so that stretching it looks natural.
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Col.A(Col.Dark(wood, 0.35f), 0.35f) };
        // Lines at a quarter, half and three quarters of the thickness: for a wall from x = 4 to
        // 44 they fall at 14, 24 and 34.
        for (int i = 1; i < 4; i++)
        {
            if (vertical)
            {
                float x = rect.Left + rect.Width * i / 4;
                c.DrawLine(x, rect.Top, x, rect.Bottom, grain);
            }
            else
            {
                float y = rect.Top + rect.Height * i / 4;
                c.DrawLine(rect.Left, y, rect.Right, y, grain);
            }
        }
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        if (vertical)
        {
            c.DrawRoundRect(new SKRect(rect.Left + 6, rect.Top + 10, rect.Left + 12, rect.Bottom - 10), 3, 3, shine);
        }
        else
        {
            c.DrawRoundRect(new SKRect(rect.Left + 12, rect.Top + 6, rect.Right - 12, rect.Top + 12), 3, 3, shine);
        }
        c.Restore();
    }

    private static void Bars()
    {
        foreach (var (name, main, dark) in new[] { ("danger_bar", "#ff4a5a", "#b8182e"), ("warning_bar", "#ffb83a", "#d9801a") })
        {
            using var r = new Raster(256, 32, centred: false);
            var c = r.Canvas;
            using var bar = new SKPath();
            bar.AddRoundRect(new SKRect(2, 4, 254, 28), 12, 12);
            using var glow = new SKPaint { IsAntialias = true, Color = Col.A(Col.Hex(main), 0.5f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
            c.DrawPath(bar, glow);
            Shade.Fill(c, bar, Col.Hex(main));
            c.Save();
            c.ClipPath(bar, SKClipOperation.Intersect, true);
            using var stripe = new SKPaint { IsAntialias = true, Color = Col.Hex(dark) };
            // Slanted stripes 16 wide repeat every 32 pixels. Each leans 16 to the right on its
            // way up, so the loop starts left of the image to leave no gap there, and the clip
            // trims what passes the bar.
            for (int x = -32; x < 288; x += 32)
            {
                using var s = new SKPath();
                s.MoveTo(x, 28);
                s.LineTo(x + 16, 28);
                s.LineTo(x + 32, 4);
                s.LineTo(x + 16, 4);
                s.Close();
                c.DrawPath(s, stripe);
            }
            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 90) };
            // Drawn after the stripes so that it lightens both colours over the top third of the
            // bar, y = 4 to 12.
            c.DrawRect(0, 4, 256, 8, shine);
            c.Restore();
            r.SavePng(Output.PathOf($"Board/{name}.png"));
            // The corners end at 2 + 12 = 14, inside the 16-pixel borders. The middle is 224 wide,
            // seven whole stripe periods, so the stripes still line up if it is repeated. Changing
            // the stripe spacing would break that.
            Slices.Add($"Board/{name}.png", 16, 0, 16, 0);
        }
    }

    private static void AimLine()
    {
        using var r = new Raster(64, 16, centred: false);
        using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // One dash with clear space of 8 before and 16 after it. Images laid end to end give
        // dashes of 40 with gaps of 24.
        r.Canvas.DrawRoundRect(new SKRect(8, 4, 48, 12), 4, 4, p);
        r.SavePng(Output.PathOf("Board/aim_line.png"));
    }

    private static void DropHint()
    {
        using var r = new Raster(512, 128, centred: false);
        var c = r.Canvas;
        using var pill = new SKPath();
        // The radius is half the height of 100, so both ends are full half circles.
        pill.AddRoundRect(new SKRect(6, 14, 506, 114), 50, 50);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 14), new SKPoint(0, 114), new[] { new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 50) }, SKShaderTileMode.Clamp);
        c.DrawPath(pill, fill);
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(255, 255, 255, 220), PathEffect = SKPathEffect.CreateDash(new[] { 18f, 12f }, 0) };
        c.DrawPath(pill, dash);
        // Three marks 160 apart, centred on the image's middle at x = 256. Each is a pair of V
        // shapes pointing down, the second 20 pixels lower and begun with its own MoveTo so that
        // no line joins the two.
        foreach (float x in new[] { 96f, 256f, 416f })
        {
            using var chevron = new SKPath();
            chevron.MoveTo(x - 18, 50);
            chevron.LineTo(x, 70);
            chevron.LineTo(x + 18, 50);
            chevron.MoveTo(x - 18, 70);
            chevron.LineTo(x, 90);
            chevron.LineTo(x + 18, 70);
            Shade.Stroke(c, chevron, Col.Hex("#ffffff"), 8);
        }
        r.SavePng(Output.PathOf("Board/drop_hint.png"));
    }
}
