/*
 * Paints one network's adverts in immediate style: Draw walks the views, sends each to Banner or
 * MRec, then lets FullScreen cover them. Nothing is kept between calls, so positions, font sizes
 * and colours are worked out afresh each time. Later calls paint over earlier ones, which makes
 * statement order matter throughout: shadows and halos come before what they sit under. The lower
 * helpers share two conventions, a scale factor that multiplies design sizes, and a running y that
 * CenteredLine returns for stacking text.
 */
using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>Draws the house adverts in screen pixels: the views first, a full-screen advert over them.</summary>
internal static class HouseAdPainter
{
    private static readonly Color Ink = new(0.13f, 0.12f, 0.2f);
    private static readonly Color Muted = new(0.42f, 0.42f, 0.5f);
    private static readonly Color BadgeYellow = new(1f, 0.8f, 0.18f);
    private static readonly Color PlayGreen = new(0.26f, 0.78f, 0.36f);
    private static readonly Color PlayGreenDark = new(0.14f, 0.55f, 0.24f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.28f);

    public static void Draw(DrawContext c, Font font, HouseAdNetwork network)
    {
        foreach (var view in network.Views)
        {
            // A view may be made visible before its load fills; it stays unpainted until it has a
            // creative.
            if (!view.Visible || view.Creative is not { } creative) continue;
            var rect = network.ViewRect(view);
            if (view.Format == AdFormat.Banner) Banner(c, font, creative, rect, view.Background);
            else MRec(c, font, creative, rect);
        }
        if (network.Showing is { } ad) FullScreen(c, font, ad);
    }

    private static void FullScreen(DrawContext c, Font font, HouseFullScreenAd ad)
    {
        var creative = ad.Creative;
        // The layout is computed again on each draw from the current visible size, cut to whole
        // pixels, so a resized window needs no other handling.
        var l = HouseAdLayout.ForFullScreen((int)c.VisibleRect.Width, (int)c.VisibleRect.Height);
        float s = l.Scale, hue = creative.Hue;

        // The added hue may pass 1, which Hsv wraps round: 0.95 + 0.07 becomes 0.02.
        Gradient(c, l.Screen, Hsv(hue, 0.6f, 0.45f), Hsv(hue + 0.07f, 0.75f, 0.16f));
        Bubbles(c, l.Screen, hue, s);

        c.FillRect(l.Progress, new Color(0f, 0f, 0f, 0.3f));
        // Progress is clamped to 0..1, so the fill stays inside its track; an advert of zero
        // length shows a full bar.
        c.FillRect(l.Progress with { Width = l.Progress.Width * ad.Progress }, Hsv(hue, 0.25f, 1f));

        Badge(c, font, l.Badge, s);
        bool rewarded = ad.Info.Format == AdFormat.Rewarded;
        // The close button and the countdown exclude each other, switching when Elapsed reaches
        // ClosableAfter.
        if (ad.CanClose)
        {
            CloseButton(c, l.Close);
            if (rewarded && ad.RewardPaid)
            {
                // Placed leftwards from the close button: at s = 1 with Close.X = 600 it runs from
                // 398 to 588, leaving a gap of 12.
                var pill = new Rect(l.Close.X - 12f * s - 190f * s, l.Timer.Y, 190f * s, l.Timer.Height);
                Pill(c, font, pill, "Reward earned!", PlayGreen, Color.White, s);
            }
        }
        else
        {
            // Seconds are rounded up, so with ClosableAfter at 2 and 0.5 elapsed the pill still
            // says 2.
            int left = ad.SecondsLeft(ad.ClosableAfter);
            Pill(c, font, l.Timer, rewarded ? $"Reward in {left}" : $"Skip in {left}", new Color(0f, 0f, 0f, 0.4f), Color.White, s);
        }

        // The card: a framed picture of the merge, then the pitch and the button.
        var card = l.Card;
        // The shadow is the card's own shape moved 10 * s down, so only its lower edge shows once
        // the card is painted.
        Rounded(c, new Rect(card.X, card.Y + 10f * s, card.Width, card.Height), Shadow, s);
        Rounded(c, card, Color.White, s);
        float inset = 14f * s;
        // The height loses one inset, not two: the top edge moves down while the bottom stays at
        // l.Art.YMax, from which the text below is spaced.
        var art = new Rect(l.Art.X + inset, l.Art.Y + inset, l.Art.Width - 2f * inset, l.Art.Height - inset);
        Rounded(c, art, Hsv(hue, 0.22f, 1f), s * 0.8f);
        MergeArt(c, font, creative, art, hue, s);
        // Here the name's size sets the pill's size, and Pill then fits the text again to half the
        // pill's height. At 24 * s the pill is 36 * s tall and the name is drawn at 18 * s.
        var theme = Fit(font, creative.ThemeName, art.Width * 0.8f, 24f * s);
        float themeWidth = font.Measure(creative.ThemeName, theme).X + 36f * s;
        Pill(c, font, new Rect(art.Center.X - themeWidth / 2f, art.YMax - 20f * s - theme * 1.5f, themeWidth, theme * 1.5f), creative.ThemeName, Color.White, Hsv(hue, 0.7f, 0.5f), s * 0.8f);

        float y = l.Art.YMax + 22f * s;
        float width = card.Width - 48f * s;
        // Each line starts where the last one ended, so a title that shrinks pulls up everything
        // below it. At s = 1 a full-size title takes 50 * 1.15 + 6 = 63.5 pixels before the
        // headline starts.
        y = CenteredLine(c, font, creative.Title, card.Center.X, y, Fit(font, creative.Title, width, 50f * s), Ink) + 6f * s;
        y = CenteredLine(c, font, creative.Headline, card.Center.X, y, Fit(font, creative.Headline, width, 27f * s), Hsv(hue, 0.75f, 0.55f)) + 8f * s;
        y = CenteredLine(c, font, creative.Body, card.Center.X, y, Fit(font, creative.Body, width, 19f * s), Muted) + 14f * s;
        Stars(c, font, card.Center.X, y, 26f * s);

        Button(c, font, l.Play, creative.CallToAction, 34f * s, s);
        var footer = $"Sponsored · {creative.Advertiser}";
        CenteredLine(c, font, footer, l.Screen.Center.X, card.YMax + 30f * s, 20f * s, new Color(1f, 1f, 1f, 0.7f));
    }

    private static void Banner(DrawContext c, Font font, HouseAdCreative creative, Rect r, Color background)
    {
        float hue = creative.Hue, pad = r.Height * 0.11f;
        c.FillRect(r, background);
        c.FillRect(new Rect(r.X, r.Y, r.Width, 2f), new Color(0f, 0f, 0f, 0.12f));
        var icon = new Rect(r.X + pad, r.Y + pad, r.Height - 2f * pad, r.Height - 2f * pad);
        // Design sizes here are for a strip 90 pixels high; at 180, k is 2 and the button becomes
        // 240 by 92.
        float k = r.Height / 90f;
        Rounded(c, icon, Hsv(hue, 0.3f, 1f), 0.55f * k);
        // The icon path is used only when ToPath is null. A path whose art does not load gives the
        // disc instead.
        Picture(c, HouseAdArt.Load(creative.ToPath ?? creative.IconPath), Inset(icon, icon.Width * 0.08f), hue);
        Badge(c, font, new Rect(icon.X - 2f, icon.Y - 2f, 30f * k, 20f * k), 0.62f * k);

        var button = new Rect(r.XMax - pad - 120f * k, r.Center.Y - 23f * k, 120f * k, 46f * k);
        Button(c, font, button, "Play", 23f * k, 0.6f * k);
        // Text gets what is left between icon and button. For a strip 800 by 90 at x = 0 it starts
        // at about 93 and is about 567 wide.
        float textX = icon.XMax + pad * 1.3f, textWidth = button.X - pad - textX;
        float title = Fit(font, creative.Title, textWidth, 27f * k);
        // Title and headline sit at fixed fractions of the height, so shrinking one does not move
        // the other.
        c.DrawText(font, creative.Title, title, new Vector2(textX, r.Y + r.Height * 0.2f), Ink);
        float line = Fit(font, creative.Headline, textWidth, 17f * k);
        c.DrawText(font, creative.Headline, line, new Vector2(textX, r.Y + r.Height * 0.56f), Muted);
    }

    private static void MRec(DrawContext c, Font font, HouseAdCreative creative, Rect r)
    {
        float hue = creative.Hue, k = r.Width / HouseAdLayout.MRecWidth;
        Rounded(c, new Rect(r.X, r.Y + 5f * k, r.Width, r.Height), Shadow, 0.6f * k);
        Rounded(c, r, Color.White, 0.6f * k);
        var art = new Rect(r.X + 8f * k, r.Y + 8f * k, r.Width - 16f * k, 118f * k);
        Rounded(c, art, Hsv(hue, 0.22f, 1f), 0.45f * k);
        MergeArt(c, font, creative, art, hue, 0.55f * k);
        Badge(c, font, new Rect(art.X + 6f * k, art.Y + 6f * k, 34f * k, 22f * k), 0.7f * k);

        float width = r.Width - 24f * k;
        // Text flows down from the art while the button is anchored to the bottom edge. At k = 1
        // in a box 250 high, the title starts at 134, the headline at 164.9 and the button at 198.
        float y = art.YMax + 8f * k;
        y = CenteredLine(c, font, creative.Title, r.Center.X, y, Fit(font, creative.Title, width, 26f * k), Ink) + 1f * k;
        CenteredLine(c, font, creative.Headline, r.Center.X, y, Fit(font, creative.Headline, width, 15f * k), Hsv(hue, 0.75f, 0.55f));
        var button = new Rect(r.X + 24f * k, r.YMax - 52f * k, r.Width - 48f * k, 38f * k);
        Button(c, font, button, creative.CallToAction, 21f * k, 0.5f * k);
    }

    // Two characters of a level make the next: "A + A = B", the bigger one haloed.
    private static void MergeArt(DrawContext c, Font font, HouseAdCreative creative, Rect r, float hue, float s)
    {
        // Both sizes are limited by width and height, so the row takes at most 84% of the width.
        // In a 300 by 118 box height decides: 47.2 for the small pictures and 73.2 for the big
        // one.
        float small = Math.Min(r.Width * 0.19f, r.Height * 0.4f), big = Math.Min(r.Width * 0.29f, r.Height * 0.62f);
        float sign = r.Width * 0.085f;
        float total = 2f * small + big + 2f * sign;
        float x = r.Center.X - total / 2f, cy = r.Y + r.Height * 0.46f;
        var from = HouseAdArt.Load(creative.FromPath);
        var to = HouseAdArt.Load(creative.ToPath);
        var signColor = Hsv(hue, 0.65f, 0.5f);
        float signSize = sign * 1.2f;
        // Worked out before x starts moving, because the halo has to be painted beneath the big
        // picture. It must equal the sum of the steps below: two small pictures and two signs.
        float bigX = x + 2f * small + 2f * sign;
        var halo = Rect.FromCenter(new Vector2(bigX + big / 2f, cy), new Vector2(big * 1.22f));
        c.DrawTexture(HouseAdArt.Disc.Texture, HouseAdArt.Disc.Rect, halo, new Color(1f, 1f, 1f, 0.75f));

        Picture(c, from, new Rect(x, cy - small / 2f, small, small), hue);
        x += small;
        CenteredLine(c, font, "+", x + sign / 2f, cy - signSize * 0.62f, signSize, signColor);
        x += sign;
        Picture(c, from, new Rect(x, cy - small / 2f, small, small), hue);
        x += small;
        CenteredLine(c, font, "=", x + sign / 2f, cy - signSize * 0.62f, signSize, signColor);
        Picture(c, to, new Rect(bigX, cy - big / 2f, big, big), hue);
    }

    // The game's art, or a plain disc where it is missing.
    private static void Picture(DrawContext c, Sprite? sprite, Rect dest, float hue)
    {
        if (sprite is not null) c.DrawTexture(sprite.Texture, sprite.Rect, dest, Color.White);
        else c.DrawTexture(HouseAdArt.Disc.Texture, HouseAdArt.Disc.Rect, Inset(dest, dest.Width * 0.1f), Hsv(hue, 0.55f, 0.9f));
    }

    private static void Badge(DrawContext c, Font font, Rect r, float s)
    {
        Rounded(c, r, BadgeYellow, s * 0.35f);
        float size = r.Height * 0.66f;
        CenteredLine(c, font, "Ad", r.Center.X, r.Center.Y - size * 0.55f, size, Ink);
    }

    private static void Pill(DrawContext c, Font font, Rect r, string text, Color fill, Color ink, float s)
    {
        // Corners are 30 pixels at scale 1, so height / 60 gives a radius of half the height, a
        // fully round end. A smaller s keeps the corners tighter.
        Rounded(c, r, fill, Math.Min(s, r.Height / 60f));
        // Keeps 60% of the height free across the width, so that text stays clear of the rounded
        // ends.
        float size = Fit(font, text, r.Width - r.Height * 0.6f, r.Height * 0.5f);
        CenteredLine(c, font, text, r.Center.X, r.Center.Y - size * 0.56f, size, ink);
    }

    private static void Button(DrawContext c, Font font, Rect r, string text, float size, float s)
    {
        // Painted from the back: a dark copy 6 * s lower as the button's edge, the face, a pale
        // gloss over its upper part, then the text's shadow and the text.
        Rounded(c, new Rect(r.X, r.Y + 6f * s, r.Width, r.Height), PlayGreenDark, s);
        Rounded(c, r, PlayGreen, s);
        Rounded(c, new Rect(r.X + 8f * s, r.Y + 6f * s, r.Width - 16f * s, r.Height * 0.38f), new Color(1f, 1f, 1f, 0.22f), s * 0.6f);
        // Fitted once and stored back, so the shadow and the text have the same size.
        size = Fit(font, text, r.Width * 0.85f, size);
        CenteredLine(c, font, text, r.Center.X + 1f, r.Center.Y - size * 0.56f + 2f * s, size, new Color(0f, 0f, 0f, 0.2f));
        CenteredLine(c, font, text, r.Center.X, r.Center.Y - size * 0.56f, size, Color.White);
    }

    private static void CloseButton(DrawContext c, Rect r)
    {
        c.DrawTexture(HouseAdArt.Disc.Texture, HouseAdArt.Disc.Rect, r, new Color(0f, 0f, 0f, 0.45f));
        // The slightly smaller pale disc leaves the dark one visible as a rim 6% of the width.
        c.DrawTexture(HouseAdArt.Disc.Texture, HouseAdArt.Disc.Rect, Inset(r, r.Width * 0.06f), new Color(1f, 1f, 1f, 0.95f));
        float half = r.Width * 0.2f, thick = r.Width * 0.085f;
        Stroke(c, r.Center, new Vector2(1f, 1f), half, thick, Ink);
        Stroke(c, r.Center, new Vector2(1f, -1f), half, thick, Ink);
    }

    private static void Stars(DrawContext c, Font font, float centerX, float y, float size)
    {
        var star = HouseAdArt.Load("Icons/star");
        const string rating = "4.8";
        float gap = size * 0.15f, label = font.Measure(rating, size * 0.9f).X;
        // Centres stars and rating as one row: five stars, four gaps, a space of three gaps, then
        // the label. With size 26 the label starts 157.3 pixels from x; the DrawText below repeats
        // this sum and must change with it.
        float x = centerX - (5f * size + 4f * gap + gap * 3f + label) / 2f;
        for (int i = 0; i < 5; i++)
        {
            var dest = new Rect(x + i * (size + gap), y, size, size);
            if (star is not null) c.DrawTexture(star.Texture, star.Rect, dest, Color.White);
            else c.DrawTexture(HouseAdArt.Disc.Texture, HouseAdArt.Disc.Rect, Inset(dest, size * 0.15f), BadgeYellow);
        }
        c.DrawText(font, rating, size * 0.9f, new Vector2(x + 5f * size + 4f * gap + gap * 3f, y + size * 0.02f), Muted);
    }

    private static void Stroke(DrawContext c, Vector2 center, Vector2 direction, float half, float thickness, Color color)
    {
        // d reaches from the centre to one end. n is d turned a quarter and rescaled to half the
        // thickness, so half and direction must not be zero. For direction (1, 1), half 10 and
        // thickness 4, d is about (7.07, 7.07) and n about (-1.41, 1.41).
        var d = Vector2.Normalize(direction) * half;
        var n = new Vector2(-d.Y, d.X) / half * (thickness / 2f);
        c.DrawQuad(null, new DrawVertex(center - d - n, Vector2.Zero, color), new DrawVertex(center + d - n, Vector2.Zero, color),
            new DrawVertex(center + d + n, Vector2.Zero, color), new DrawVertex(center - d + n, Vector2.Zero, color));
    }

    /// <summary>
    /// Corners go clockwise from the top left; the two upper ones carry one colour and the two
    /// lower ones the other, so the blend runs vertically.
    /// </summary>
    private static void Gradient(DrawContext c, Rect r, Color top, Color bottom) =>
        c.DrawQuad(null, new DrawVertex(r.Min, Vector2.Zero, top), new DrawVertex(new Vector2(r.XMax, r.Y), Vector2.Zero, top),
            new DrawVertex(r.Max, Vector2.Zero, bottom), new DrawVertex(new Vector2(r.X, r.YMax), Vector2.Zero, bottom));

    // Soft light discs behind the card, placed by the hue so each theme has its own.
    private static void Bubbles(DrawContext c, Rect r, float hue, float s)
    {
        // Seeding again from the hue on every draw repeats the same numbers, so the discs stand
        // still between frames. A hue of 0.5 gives seed 507. Size, x and y are drawn in that
        // order, and an extra draw in between would rearrange the discs.
        var random = new Random((int)(hue * 1000f) + 7);
        for (int i = 0; i < 9; i++)
        {
            float size = (60f + (float)random.NextDouble() * 200f) * s;
            var at = new Vector2((float)random.NextDouble() * r.Width, (float)random.NextDouble() * r.Height);
            c.DrawTexture(HouseAdArt.Disc.Texture, HouseAdArt.Disc.Rect, Rect.FromCenter(at, new Vector2(size)), Hsv(hue + 0.1f, 0.4f, 1f).WithAlpha(0.07f));
        }
    }

    // The white rounded box, tinted; scale sets its corner radius (30 pixels at 1).
    private static void Rounded(DrawContext c, Rect r, Color color, float scale)
    {
        // Caps the scale so that two corners fit along the shorter side. With 30-pixel corners, a
        // box 20 high gets at most 20 / 60, a radius of 10.
        float fit = Math.Min(r.Width, r.Height) / (2f * HouseAdArt.Rounded.Border.X);
        c.DrawSliced(HouseAdArt.Rounded, r, color, Math.Min(scale, fit));
    }

    /// <summary>Draws a line centred on <paramref name="centerX"/> from its top; returns the y below it.</summary>
    private static float CenteredLine(DrawContext c, Font font, string text, float centerX, float top, float size, Color color)
    {
        float width = font.Measure(text, size).X;
        c.DrawText(font, text, size, new Vector2(centerX - width / 2f, top), color);
        // Line spacing is 1.15 times the size, whatever the text: size 20 moves the next line down
        // by 23.
        return top + size * 1.15f;
    }

    // Shrinks a line that would not fit its width.
    private static float Fit(Font font, string text, float width, float size)
    {
        float measured = font.Measure(text, size).X;
        return measured <= width || measured <= 0f ? size : size * width / measured;
    }

    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - 2f * by, r.Height - 2f * by);

    private static Color Hsv(float h, float s, float v)
    {
        // Wraps a hue from either side into 0..1 and stretches it over six sectors. The added 1 is
        // for negatives, as % keeps the sign: -0.1 becomes 0.9, then 5.4.
        h = (h % 1f + 1f) % 1f * 6f;
        // f is the position inside the sector; p is the lowest channel, q falls and t rises across
        // it. For hue 0.25 with s and v at 1, h is 1.5 and q is 0.5, giving (0.5, 1, 0).
        float f = h - MathF.Floor(h), p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return (int)h switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
