/*
 * Renders the interface pictures and saves them as PNG files. Write is the entry point: it pairs
 * each path with a colour and a glyph method, and Round paints the common button before calling
 * that glyph on top. The glyph methods build paths around the origin and mostly finish in Glyph,
 * which adds the shade and the white. Buttons and rings are saved through IconArt, while bars are
 * drawn in plain pixels on their own Raster and register borders in Slices, so Write must run
 * before those borders are read.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>The UI skin the scenes draw with: round icon buttons (settings, the sound, music, vibration and notification switches), a timer ring, a progress bar.</summary>
internal static class UiArt
{
    public static void Write()
    {
        Round("UI/settings.png", Col.Hex("#3fa9ff"), Gear);
        Round("UI/home.png", Col.Hex("#4fd16b"), House);
        foreach (bool on in new[] { true, false })
        {
            string state = on ? "on" : "off";
            var col = on ? Col.Hex("#3fa9ff") : Col.Hex("#aab4c4");
            // The slash is drawn after the symbol so that it crosses over it. Each pass of the
            // loop has its own on, so every callback sees the right state.
            Round($"UI/sound_{state}.png", col, c => { Speaker(c); if (!on) Slash(c); });
            Round($"UI/music_{state}.png", col, c => { Note(c); if (!on) Slash(c); });
            Round($"UI/vibration_{state}.png", col, c => { Phone(c); if (!on) Slash(c); });
            Round($"UI/notification_{state}.png", col, c => { Bell(c); if (!on) Slash(c); });
        }
        // Both rings share one geometry, so the fill lies exactly over the back; only the colour
        // and its alpha differ.
        Ring("UI/timer_ring_back.png", new SKColor(40, 30, 60, 110));
        Ring("UI/timer_ring_fill.png", Col.Hex("#ffd84a"));
        Bar("UI/progress_back.png", Col.Hex("#5a3a5a"), inset: true);
        Bar("UI/progress_fill.png", Col.Hex("#4fd16b"), inset: false);
    }

    private static void Round(string path, SKColor col, Action<SKCanvas> glyph)
    {
        IconArt.Save(path, c =>
        {
            // The lip is a darker copy of the button 10 units lower. The disc then covers all but
            // a crescent at the bottom, which reads as thickness.
            using var lip = Shapes.Circle(0, 10, 120);
            Shade.Outline(c, lip, Col.Outline(col), 5);
            Shade.Fill(c, lip, Col.Dark(col, 0.3f));
            using var disc = Shapes.Circle(0, 0, 120);
            // The line width of 0 leaves the lip's outline as the only broad one. The gloss is
            // painted here, before the glyph, so the symbol stays plain white.
            Shade.Volume(c, disc, col, 0, 0.9f);
            glyph(c);
        }, 128);
    }

    /// <summary>
    /// A positive width means path is a set of lines to stroke, with a dark edge 3 units wider on
    /// each side. Otherwise path is a closed shape, filled white over a dark copy 5 units lower.
    /// </summary>
    private static void Glyph(SKCanvas c, SKPath path, float width = 0)
    {
        if (width > 0)
        {
            Shade.Stroke(c, path, new SKColor(0, 0, 0, 50), width + 6);
            Shade.Stroke(c, path, SKColors.White, width);
            return;
        }
        Shade.Shadow(c, path, 0.1f, new SKColor(0, 0, 0, 50), 5);
        Shade.Fill(c, path, SKColors.White);
    }

    private static void Gear(SKCanvas c)
    {
        using var gear = Shapes.Star(0, 0, 8, 70, 54, -90);
        using var hole = Shapes.Circle(0, 0, 24);
        // Cutting the hole out of the path lets the button's colour show through. Op returns null
        // when it fails, and the gear is then drawn without a hole.
        using var g = gear.Op(hole, SKPathOp.Difference) ?? gear;
        Glyph(c, g);
    }

    private static void House(SKCanvas c)
    {
        using var h = new SKPath();
        h.MoveTo(0, -66);
        h.LineTo(70, -4);
        h.LineTo(50, -4);
        h.LineTo(50, 62);
        h.LineTo(14, 62);
        h.LineTo(14, 22);
        // The outline detours around the doorway, x -14 to 14 from y 22 down, so no separate cut
        // is needed.
        h.LineTo(-14, 22);
        h.LineTo(-14, 62);
        h.LineTo(-50, 62);
        h.LineTo(-50, -4);
        h.LineTo(-70, -4);
        h.Close();
        Glyph(c, h);
    }

    private static void Speaker(SKCanvas c)
    {
        using var s = new SKPath();
        s.MoveTo(-60, -22);
        s.LineTo(-30, -22);
        s.LineTo(4, -54);
        s.LineTo(4, 54);
        s.LineTo(-30, 22);
        s.LineTo(-60, 22);
        s.Close();
        Glyph(c, s);
        using var waves = new SKPath();
        // Starting at -50 degrees and sweeping 100 centres each arc on the right-hand direction.
        // The arcs are open lines, so they are stroked in a second call instead of being filled
        // with the cone.
        waves.AddArc(new SKRect(-6, -34, 44, 34), -50, 100);
        waves.AddArc(new SKRect(-16, -60, 70, 60), -50, 100);
        Glyph(c, waves, 12);
    }

    private static void Note(SKCanvas c)
    {
        using var n = new SKPath();
        n.AddOval(new SKRect(-58, 24, -10, 60));
        n.AddOval(new SKRect(10, 8, 58, 44));
        n.AddRect(new SKRect(-22, -56, -10, 42));
        n.AddRect(new SKRect(46, -72, 58, 26));
        using var beam = new SKPath();
        // The beam's left and right edges match the outer edges of the stems, and its slope joins
        // their tops at y -56 and -72. Moving a stem means moving these corners too.
        beam.MoveTo(-22, -56);
        beam.LineTo(58, -72);
        beam.LineTo(58, -48);
        beam.LineTo(-22, -32);
        beam.Close();
        using var all = n.Op(beam, SKPathOp.Union) ?? n;
        Glyph(c, all);
    }

    private static void Phone(SKCanvas c)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(-30, -56, 30, 56), 12, 12);
        using var screen = new SKPath();
        screen.AddRoundRect(new SKRect(-20, -42, 20, 36), 4, 4);
        // Subtracting the screen leaves a frame 10 units wide at the sides, 14 at the top and 20
        // at the bottom. If Op returns null, the solid body is used.
        using var phone = body.Op(screen, SKPathOp.Difference) ?? body;
        Glyph(c, phone);
        using var buzz = new SKPath();
        foreach (float s in new[] { -1f, 1f })
        {
            // Each MoveTo starts a new contour, so the two mirrored zigzags share a path without a
            // line joining them.
            buzz.MoveTo(s * 46, -30);
            buzz.LineTo(s * 58, -14);
            buzz.LineTo(s * 46, 2);
            buzz.LineTo(s * 58, 18);
        }
        Glyph(c, buzz, 9);
    }

    private static void Bell(SKCanvas c)
    {
        using var b = new SKPath();
        b.MoveTo(0, -58);
        b.CubicTo(34, -58, 42, -30, 42, -4);
        b.LineTo(42, 20);
        b.LineTo(58, 38);
        b.LineTo(-58, 38);
        b.LineTo(-42, 20);
        b.LineTo(-42, -4);
        b.CubicTo(-42, -30, -34, -58, 0, -58);
        b.Close();
        // The knob overlaps the top of the bell. Both contours run clockwise, so the default
        // winding fill keeps the overlap solid. The clapper starts 2 units below the rim and stays
        // a separate piece.
        b.AddCircle(0, -62, 10);
        b.AddOval(new SKRect(-16, 40, 16, 64));
        Glyph(c, b);
    }

    private static void Slash(SKCanvas c)
    {
        using var s = new SKPath();
        s.MoveTo(-70, -70);
        s.LineTo(70, 70);
        // White 30 wide under red 18 wide leaves a 6 unit white border along each side of the bar.
        Shade.Stroke(c, s, Col.Hex("#ffffff"), 30);
        Shade.Stroke(c, s, Col.Hex("#ff4a5a"), 18);
    }

    private static void Ring(string path, SKColor col)
    {
        IconArt.Save(path, c =>
        {
            using var ring = Shapes.Circle(0, 0, 112);
            // A width of 26 on radius 112 covers the radii from 99 to 125.
            Shade.Stroke(c, ring, col, 26);
            // Only a fully opaque colour gets the pale centre line, so the translucent back ring
            // stays flat.
            if (col.Alpha == 255)
            {
                Shade.Stroke(c, ring, Col.A(SKColors.White, 0.35f), 6);
            }
        });
    }

    private static void Bar(string path, SKColor col, bool inset)
    {
        // Without centring, coordinates are pixels from the top left corner. The bar keeps 4
        // pixels free on each side, enough for the 2 pixels by which the rim extends past its
        // edge.
        using var r = new Raster(256, 48, centred: false);
        var c = r.Canvas;
        using var bar = new SKPath();
        bar.AddRoundRect(new SKRect(4, 4, 252, 44), 20, 20);
        using var p = new SKPaint { IsAntialias = true };
        // An inset bar is darkest at the top, which looks hollow; the other is lightest at the
        // top, which looks raised.
        p.Shader = inset
            ? SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 44), new[] { Col.Dark(col, 0.3f), col }, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 44), new[] { Col.Light(col, 0.35f), col, Col.Dark(col, 0.15f) }, SKShaderTileMode.Clamp);
        c.DrawPath(bar, p);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = inset ? Col.Dark(col, 0.4f) : Col.Outline(col) };
        c.DrawPath(bar, rim);
        if (!inset)
        {
            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 110) };
            c.DrawRoundRect(new SKRect(16, 9, 240, 19), 5, 5, shine);
        }
        r.SavePng(Output.PathOf(path));
        // The 22 pixel borders mark the left and right ends as fixed, leaving 212 pixels between
        // them to stretch. The key is the same relative path the picture is saved under.
        Slices.Add(path, 22, 0, 22, 0);
    }
}
