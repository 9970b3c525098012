/*
 * Draws simple interface shapes in code and returns them as sprites, so no image assets are needed
 * for them. Each public method hands Cached a drawing function that runs only when its name is not
 * yet stored. Except for the plain gradient, that function measures every pixel's distance to an
 * outline and passes it through Smooth to get a soft-edged coverage, which scales the alpha. The
 * packed pixels are stored row by row with row 0 at the top, then become a texture and a sprite.
 * Shapes meant to stretch also carry nine-slice borders that keep their corners out of the
 * stretched area.
 */
using System.Numerics;
using ZanyxMerge.Platform;
using static ZanyxMerge.Game.Presentation.PixelMath;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Simple shapes drawn at start-up for panels, discs and gradients, cached by name.</summary>
public static class Shapes
{
    /// <summary>
    /// Holds finished sprites by name alone. Entries are not removed, so a name's first drawing is
    /// the one returned from then on, and access goes through the lock in Cached.
    /// </summary>
    private static readonly Dictionary<string, Sprite> s_cache = new();

    /// <summary>A rounded panel with an outline and a soft top highlight, with nine-slice borders for any size. 100 px per unit.</summary>
    public static Sprite RoundedPanel(string name, Color fill, Color outline)
    {
        return Cached(name, () =>
        {
            const int size = 96, radius = 28;
            const float border = 4f;
            var pixels = new uint[size * size];
            float half = size / 2f;
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    // Samples at the pixel's centre, measured from the middle of the image: for 96
                    // pixels, x = 0 gives -47.5 and x = 95 gives 47.5, so both sides come out
                    // symmetrical.
                    float px = x + 0.5f - half, py = y + 0.5f - half;
                    // The box is one pixel smaller than the image on each side, which leaves room
                    // for the soft edge. The outermost pixel of a straight side has d = 0.5 and
                    // about 7% coverage; the next one in has d = -0.5 and about 93%.
                    float d = RoundedBoxDistance(px, py, half - 1, half - 1, radius);
                    float coverage = 1f - Smooth(-0.75f, 0.75f, d);
                    // Reaches 1 from 3.25 pixels inside the edge outwards and 0 from 4.75 pixels
                    // inwards, so the outline colour takes a band about 4 pixels wide.
                    float rim = Smooth(-border - 0.75f, -border + 0.75f, d);
                    // Negative py is the upper half: white is mixed in at up to 18% at the top and
                    // fades to nothing at the middle row.
                    float highlight = (1f - Smooth(-half, 0, py)) * 0.18f;
                    var c = Color.Lerp(Color.Lerp(fill, Color.White, highlight), outline, rim);
                    pixels[y * size + x] = Pack(c.WithAlpha(c.A * coverage));
                }
            }
            var texture = Texture.FromPixels(name, size, size, pixels);
            // Borders of 30 pixels contain the whole 28-pixel corner arc and leave 36 of the 96
            // pixels to stretch.
            return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(radius + 2, radius + 2, radius + 2, radius + 2));
        });
    }

    /// <summary>A filled disc with an outline, one unit across.</summary>
    public static Sprite Disc(string name, int diameter, Color fill, Color outline)
    {
        return Cached(name, () =>
        {
            var pixels = new uint[diameter * diameter];
            float r = diameter / 2f;
            for (int y = 0; y < diameter; y++)
            {
                for (int x = 0; x < diameter; x++)
                {
                    float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                    // Fades over the last 1.5 pixels before the radius, so the disc touches the
                    // image's edge without spilling past it.
                    float coverage = 1f - Smooth(r - 1.5f, r, d);
                    // The fill turns into the outline between 5 and 3.5 pixels from the rim. With
                    // a diameter of 64 the change runs from distance 27 to 28.5, and the outer
                    // fade starts at 30.5.
                    var c = Color.Lerp(fill, outline, Smooth(r - 5f, r - 3.5f, d));
                    pixels[y * diameter + x] = Pack(c.WithAlpha(c.A * coverage));
                }
            }
            var texture = Texture.FromPixels(name, diameter, diameter, pixels);
            // Pixels per unit equal the diameter, so a larger diameter adds detail and not size on
            // screen.
            return Sprite.Create(texture, new Rect(0, 0, diameter, diameter), new Vector2(0.5f, 0.5f), diameter);
        });
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, one unit square.</summary>
    public static Sprite VerticalGradient(string name, Color top, Color bottom)
    {
        return Cached(name, () =>
        {
            const int width = 128, height = 128;
            var pixels = new uint[width * height];
            for (int y = 0; y < height; y++)
            {
                // Dividing by height - 1 makes row 0 exactly the top colour and row 127 exactly
                // the bottom one.
                uint c = Pack(Color.Lerp(top, bottom, y / (height - 1f)));
                for (int x = 0; x < width; x++) pixels[y * width + x] = c;
            }
            var texture = Texture.FromPixels(name, width, height, pixels);
            return Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), height);
        });
    }

    /// <summary>
    /// A rounded card with a soft drop shadow baked around it and a faint lighter top, nine-sliced so it
    /// stretches to any size; the shadow lies outside the card's own area by <paramref name="shadow"/> pixels.
    /// </summary>
    public static Sprite SoftPanel(string name, Color fill, int radius = 36, int shadow = 18, float shadowAlpha = 0.28f)
    {
        return Cached(name, () =>
        {
            // The body is two corner radii plus 8 flat pixels, with shadow room on every side. The
            // defaults give a body of 80 and an image of 116.
            int body = radius * 2 + 8, size = body + shadow * 2;
            var pixels = new uint[size * size];
            float half = size / 2f, bodyHalf = body / 2f;
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float px = x + 0.5f - half, py = y + 0.5f - half;
                    float d = RoundedBoxDistance(px, py, bodyHalf, bodyHalf, radius);
                    // The same outline moved down by 35% of the shadow size, 6.3 pixels by
                    // default, so more shadow shows below the card than above it.
                    float shadowD = RoundedBoxDistance(px, py - shadow * 0.35f, bodyHalf, bodyHalf, radius);
                    float falloff = 1f - Smooth(-shadow * 0.3f, shadow, shadowD);
                    // Squaring the falloff thins the outer part of the shadow faster than the part
                    // near the card.
                    var under = Color.Black.WithAlpha(shadowAlpha * falloff * falloff);
                    float coverage = 1f - Smooth(-0.75f, 0.75f, d);
                    float sheen = (1f - Smooth(-bodyHalf, -bodyHalf * 0.2f, py)) * 0.08f;
                    var top = Color.Lerp(fill, Color.White, sheen);
                    // The shadow is also present beneath the card, so a translucent fill lets it
                    // show through.
                    pixels[y * size + x] = Pack(Over(top.WithAlpha(fill.A * coverage), under));
                }
            }
            var texture = Texture.FromPixels(name, size, size, pixels);
            // The border must span the shadow as well as the corner: 36 + 18 + 2 = 56 by default,
            // leaving 4 of 116 pixels to stretch.
            float b = radius + shadow + 2;
            return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(b, b, b, b));
        });
    }

    /// <summary>A pill-shaped button face with a darker lip along its bottom, nine-sliced to any width.</summary>
    public static Sprite ButtonFace(string name, Color fill, int height = 120)
    {
        return Cached(name, () =>
        {
            // Integer division: a height of 120 gives a lip of 12, and a height below 10 gives
            // none.
            int width = height + 8, lip = height / 10;
            var pixels = new uint[width * height];
            float radius = height / 2f - 1f;
            var dark = Color.Lerp(fill, Color.Black, 0.28f);
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    float px = x + 0.5f - width / 2f, py = y + 0.5f - height / 2f;
                    float outer = RoundedBoxDistance(px, py, width / 2f - 1f, height / 2f - 1f, radius);
                    // The face is shorter than the pill by the lip and shifted up by half of it,
                    // so their tops meet. At height 120 the pill spans -59 to 59 and the face -59
                    // to 47, leaving 12 dark pixels at the bottom.
                    float face = RoundedBoxDistance(px, py + lip / 2f, width / 2f - 1f, height / 2f - 1f - lip / 2f, radius - lip / 2f);
                    float coverage = 1f - Smooth(-0.75f, 0.75f, outer);
                    float onFace = 1f - Smooth(-0.75f, 0.75f, face);
                    float gloss = (1f - Smooth(-height * 0.5f, 0f, py)) * 0.22f;
                    var c = Color.Lerp(dark, Color.Lerp(fill, Color.White, gloss), onFace);
                    pixels[y * width + x] = Pack(c.WithAlpha(coverage));
                }
            }
            var texture = Texture.FromPixels(name, width, height, pixels);
            // The side borders take the full round ends and leave 8 columns to stretch. Top and
            // bottom borders together use up the whole height, so no row is left to stretch
            // vertically.
            float b = height / 2f;
            return Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), 100f, new Vector4(b, b, b, b));
        });
    }

    /// <summary>A ring <paramref name="thickness"/> pixels wide, for radial timers and gauges.</summary>
    public static Sprite Ring(string name, int diameter, float thickness, Color color)
    {
        return Cached(name, () =>
        {
            var pixels = new uint[diameter * diameter];
            float r = diameter / 2f;
            for (int y = 0; y < diameter; y++)
            {
                for (int x = 0; x < diameter; x++)
                {
                    float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                    // The product of an outer fade and an inner one: only distances between r -
                    // thickness and r - 1.5 get full coverage.
                    float coverage = (1f - Smooth(r - 1.5f, r, d)) * Smooth(r - thickness - 1.5f, r - thickness, d);
                    pixels[y * diameter + x] = Pack(color.WithAlpha(color.A * coverage));
                }
            }
            var texture = Texture.FromPixels(name, diameter, diameter, pixels);
            // At a fixed 100 pixels per unit the diameter does set the size: 128 pixels make 1.28
            // units.
            return Sprite.Create(texture, new Rect(0, 0, diameter, diameter), new Vector2(0.5f, 0.5f), 100f);
        });
    }

    /// <summary>A tick mark (the font has no check glyph), one unit square.</summary>
    public static Sprite Tick(string name, int size, Color color)
    {
        return Cached(name, () =>
        {
            // Two strokes in unit space, rows counted from the top: down to the corner, then up to the right.
            var corner = new Vector2(0.40f, 0.74f);
            var a = new Vector2(0.16f, 0.50f);
            var b = new Vector2(0.86f, 0.24f);
            // Half the stroke's width in pixels; a size of 64 gives 4.8, a stroke of about 9.6.
            float half = size * 0.075f;
            var pixels = new uint[size * size];
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                    // Taking the nearer stroke joins the two with a rounded corner. Multiplying by
                    // size turns unit distance into pixels, so the edge fade stays 2 pixels wide
                    // at any size.
                    float d = MathF.Min(SegmentDistance(p, a, corner), SegmentDistance(p, corner, b)) * size;
                    pixels[y * size + x] = Pack(color.WithAlpha(color.A * (1f - Smooth(half - 1f, half + 1f, d))));
                }
            }
            var texture = Texture.FromPixels(name, size, size, pixels);
            return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), size);
        });
    }

    /// <summary>
    /// Projects p onto the line and clamps to the ends, which gives strokes round caps. For p
    /// (0.16, 0.24) and the tick's first stroke, t is about -0.54, becomes 0, and the distance to
    /// the start is 0.26. The ends must differ, since the squared length is the divisor.
    /// </summary>
    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>An opaque square with a round hole in its middle, <paramref name="holeFraction"/> of its width: the eye of an iris mask.</summary>
    public static Sprite Hole(string name, int size, float holeFraction, Color color)
    {
        return Cached(name, () =>
        {
            var pixels = new uint[size * size];
            // A fraction of the half-width used as a radius equals the same fraction of the width
            // as a diameter: size 256 and 0.5 give a radius of 64, a hole 128 wide.
            float c = size / 2f, r = c * holeFraction;
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                    // Coverage runs the opposite way to the disc's: clear up to r - 2, full colour
                    // from r out to the corners.
                    pixels[y * size + x] = Pack(color.WithAlpha(color.A * Smooth(r - 2f, r, d)));
                }
            }
            var texture = Texture.FromPixels(name, size, size, pixels);
            return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f);
        });
    }

    /// <summary>
    /// Returns the stored sprite or draws and stores it. Colours and sizes are not part of the key,
    /// so each distinct look needs its own name. Drawing happens inside the lock, so two threads
    /// cannot draw the same name twice, though others wait meanwhile. If drawing throws, nothing is
    /// stored and the next call tries again.
    /// </summary>
    private static Sprite Cached(string name, Func<Sprite> draw)
    {
        lock (s_cache)
        {
            if (!s_cache.TryGetValue(name, out var sprite)) s_cache[name] = sprite = draw();
            return sprite;
        }
    }
}
