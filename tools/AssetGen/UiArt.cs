using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>The UI skin: nine-slice panels, buttons, tabs, round icon buttons, a badge, a timer ring, a progress bar, a particle.</summary>
internal static class UiArt
{
    private static readonly (string Name, string Color)[] ButtonColors =
    {
        ("green", "#4fd16b"), ("blue", "#3fa9ff"), ("orange", "#ffa43a"), ("red", "#ff5a5f"), ("purple", "#a77bff"), ("grey", "#aab4c4"),
    };

    public static void Write()
    {
        Panel("UI/panel.png", 192, Col.Hex("#fff6e6"), Col.Hex("#8a5a3a"), 56, shadow: true);
        Panel("UI/panel_inner.png", 128, Col.Hex("#ffe8c8"), Col.Hex("#d9a873"), 36, shadow: false);
        Header();
        foreach (var (name, col) in ButtonColors)
        {
            Button($"UI/button_{name}.png", Col.Hex(col));
        }
        Tab("UI/tab_on.png", Col.Hex("#fff6e6"), Col.Hex("#8a5a3a"));
        Tab("UI/tab_off.png", Col.Hex("#e0c8a8"), Col.Hex("#8a5a3a"));
        Round("UI/close.png", Col.Hex("#ff5a5f"), Cross);
        Round("UI/settings.png", Col.Hex("#3fa9ff"), Gear);
        Round("UI/home.png", Col.Hex("#4fd16b"), House);
        foreach (bool on in new[] { true, false })
        {
            string state = on ? "on" : "off";
            var col = on ? Col.Hex("#3fa9ff") : Col.Hex("#aab4c4");
            Round($"UI/sound_{state}.png", col, c => { Speaker(c); if (!on) Slash(c); });
            Round($"UI/music_{state}.png", col, c => { Note(c); if (!on) Slash(c); });
            Round($"UI/vibration_{state}.png", col, c => { Phone(c); if (!on) Slash(c); });
        }
        Badge();
        Ring("UI/timer_ring_back.png", new SKColor(40, 30, 60, 110));
        Ring("UI/timer_ring_fill.png", Col.Hex("#ffd84a"));
        Bar("UI/progress_back.png", Col.Hex("#5a3a5a"), inset: true);
        Bar("UI/progress_fill.png", Col.Hex("#4fd16b"), inset: false);
        IconArt.Save("UI/coin_particle.png", c =>
        {
            IconArt.Coin(c);
            Shade.Sparkle(c, 96, -96, 28, SKColors.White);
        }, 64);
    }

    private static void Panel(string path, int size, SKColor fill, SKColor rim, int border, bool shadow)
    {
        using var r = new Raster(size, size, centred: false);
        var c = r.Canvas;
        float inset = shadow ? 10 : 4;
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(inset, inset - (shadow ? 4 : 0), size - inset, size - inset - (shadow ? 4 : 0)), border * 0.6f, border * 0.6f);
        if (shadow)
        {
            Shade.Shadow(c, body, 5, new SKColor(40, 20, 40, 90), 6);
        }
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = rim };
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size), new[] { Col.Light(fill, 0.4f), fill }, SKShaderTileMode.Clamp);
        c.DrawPath(body, p);
        c.DrawPath(body, stroke);
        using var inner = new SKPath();
        inner.AddRoundRect(new SKRect(inset + 9, inset + 5, size - inset - 9, size - inset - 13), border * 0.45f, border * 0.45f);
        using var hi = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(255, 255, 255, 160) };
        c.DrawPath(inner, hi);
        r.SavePng(Output.PathOf(path));
        Slices.Add(path, border, border, border, border);
    }

    private static void Header()
    {
        const string path = "UI/panel_header.png";
        using var r = new Raster(256, 96, centred: false);
        var c = r.Canvas;
        using var ribbon = new SKPath();
        ribbon.AddRoundRect(new SKRect(6, 10, 250, 82), 30, 30);
        Shade.Shadow(c, ribbon, 3, new SKColor(40, 20, 40, 80), 4);
        Shade.Outline(c, ribbon, Col.Outline(Col.Hex("#ff6b9a")), 4);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 82), new[] { Col.Hex("#ff9ac0"), Col.Hex("#ff5c8a") }, SKShaderTileMode.Clamp);
        c.DrawPath(ribbon, p);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 80) };
        c.DrawRoundRect(new SKRect(24, 16, 232, 36), 10, 10, shine);
        r.SavePng(Output.PathOf(path));
        Slices.Add(path, 48, 40, 48, 40);
    }

    private static void Button(string path, SKColor col)
    {
        using var r = new Raster(256, 120, centred: false);
        var c = r.Canvas;
        using var lip = new SKPath();
        lip.AddRoundRect(new SKRect(6, 14, 250, 112), 44, 44);
        Shade.Outline(c, lip, Col.Outline(col), 3);
        Shade.Fill(c, lip, Col.Dark(col, 0.3f));
        using var face = new SKPath();
        face.AddRoundRect(new SKRect(6, 6, 250, 100), 44, 44);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 100), new[] { Col.Light(col, 0.3f), col, Col.Dark(col, 0.08f) }, new[] { 0, 0.55f, 1 }, SKShaderTileMode.Clamp);
        c.DrawPath(face, p);
        using var shine = new SKPaint { IsAntialias = true };
        shine.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, 48), new[] { new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 20) }, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(26, 12, 230, 46), 17, 17, shine);
        r.SavePng(Output.PathOf(path));
        Slices.Add(path, 52, 48, 52, 56);
    }

    private static void Tab(string path, SKColor fill, SKColor rim)
    {
        using var r = new Raster(192, 96, centred: false);
        var c = r.Canvas;
        using var tab = new SKPath();
        tab.MoveTo(6, 96);
        tab.LineTo(6, 34);
        tab.QuadTo(6, 6, 34, 6);
        tab.LineTo(158, 6);
        tab.QuadTo(186, 6, 186, 34);
        tab.LineTo(186, 96);
        tab.Close();
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 96), new[] { Col.Light(fill, 0.3f), fill }, SKShaderTileMode.Clamp);
        c.DrawPath(tab, p);
        Shade.Stroke(c, tab, rim, 5);
        r.SavePng(Output.PathOf(path));
        Slices.Add(path, 40, 40, 40, 8);
    }

    private static void Round(string path, SKColor col, Action<SKCanvas> glyph)
    {
        IconArt.Save(path, c =>
        {
            using var lip = Shapes.Circle(0, 10, 120);
            Shade.Outline(c, lip, Col.Outline(col), 5);
            Shade.Fill(c, lip, Col.Dark(col, 0.3f));
            using var disc = Shapes.Circle(0, 0, 120);
            Shade.Volume(c, disc, col, 0, 0.9f);
            glyph(c);
        }, 128);
    }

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

    private static void Cross(SKCanvas c)
    {
        using var x = new SKPath();
        x.MoveTo(-44, -44);
        x.LineTo(44, 44);
        x.MoveTo(44, -44);
        x.LineTo(-44, 44);
        Glyph(c, x, 26);
    }

    private static void Gear(SKCanvas c)
    {
        using var gear = Shapes.Star(0, 0, 8, 70, 54, -90);
        using var hole = Shapes.Circle(0, 0, 24);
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
        using var phone = body.Op(screen, SKPathOp.Difference) ?? body;
        Glyph(c, phone);
        using var buzz = new SKPath();
        foreach (float s in new[] { -1f, 1f })
        {
            buzz.MoveTo(s * 46, -30);
            buzz.LineTo(s * 58, -14);
            buzz.LineTo(s * 46, 2);
            buzz.LineTo(s * 58, 18);
        }
        Glyph(c, buzz, 9);
    }

    private static void Slash(SKCanvas c)
    {
        using var s = new SKPath();
        s.MoveTo(-70, -70);
        s.LineTo(70, 70);
        Shade.Stroke(c, s, Col.Hex("#ffffff"), 30);
        Shade.Stroke(c, s, Col.Hex("#ff4a5a"), 18);
    }

    private static void Badge()
    {
        IconArt.Save("UI/badge.png", c =>
        {
            using var disc = Shapes.Circle(0, 0, 118);
            Shade.Outline(c, disc, SKColors.White, 10);
            Shade.Volume(c, disc, Col.Hex("#ff4a5a"), 0, 0.9f);
        }, 64);
    }

    private static void Ring(string path, SKColor col)
    {
        IconArt.Save(path, c =>
        {
            using var ring = Shapes.Circle(0, 0, 112);
            Shade.Stroke(c, ring, col, 26);
            if (col.Alpha == 255)
            {
                Shade.Stroke(c, ring, Col.A(SKColors.White, 0.35f), 6);
            }
        });
    }

    private static void Bar(string path, SKColor col, bool inset)
    {
        using var r = new Raster(256, 48, centred: false);
        var c = r.Canvas;
        using var bar = new SKPath();
        bar.AddRoundRect(new SKRect(4, 4, 252, 44), 20, 20);
        using var p = new SKPaint { IsAntialias = true };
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
        Slices.Add(path, 22, 0, 22, 0);
    }
}
