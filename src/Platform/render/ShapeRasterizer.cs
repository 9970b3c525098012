/*
 * Builds small pictures on the CPU by evaluating a formula at each pixel's centre. The boxes and
 * dashes turn a signed distance into edge coverage, while the dot fades with distance from its
 * middle. Colours are packed with straight alpha and handed to Texture.FromPixels; premultiplying
 * waits until upload. No state is kept between calls.
 */
namespace ZanyxMerge.Platform;

/// <summary>Draws simple anti-aliased shapes into textures: placeholder art, the particle dot, the dash.</summary>
internal static class ShapeRasterizer
{
    public static Texture RoundedBox(string name, int width, int height, float radius, Color fill, Color outline, float outlineWidth)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        // At half the shorter side the ends become semicircles, and a square becomes a disc, which
        // Sprite.Circle relies on.
        radius = Math.Clamp(radius, 0f, Math.Min(width, height) / 2f);
        var pixels = new uint[width * height];
        float hw = width / 2f, hh = height / 2f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float d = RoundedBoxDistance(x + 0.5f - hw, y + 0.5f - hh, hw, hh, radius);
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                // Measured inwards from the edge: with outlineWidth 2, d = -1 gives pure outline,
                // -2 an even mix and -3 pure fill.
                var c = outlineWidth > 0 ? Color.Lerp(outline, fill, Math.Clamp(-d - outlineWidth + 0.5f, 0f, 1f)) : fill;
                pixels[y * width + x] = Pack(c.WithAlpha(c.A * coverage));
            }
        }
        return Texture.FromPixels(name, width, height, pixels);
    }

    /// <summary>A white dot whose alpha falls smoothly to zero at the edge.</summary>
    public static Texture SoftDot(string name, int size)
    {
        var pixels = new uint[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // Smoothstep flattens the fade at both ends: t = 0.25 gives alpha 0.16, t = 0.5
                // gives 0.5.
                pixels[y * size + x] = Pack(Color.White.WithAlpha(t * t * (3f - 2f * t)));
            }
        }
        return Texture.FromPixels(name, size, size, pixels);
    }

    /// <summary>One dash and one gap along x: a capsule over the first <paramref name="dashFraction"/> of the width.</summary>
    public static Texture Dash(string name, int width, int height, float dashFraction)
    {
        var pixels = new uint[width * height];
        float dashWidth = width * dashFraction, hw = dashWidth / 2f, hh = height / 2f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Centred on the dash, not the texture, so columns past dashWidth get zero alpha
                // and form the gap.
                float d = RoundedBoxDistance(x + 0.5f - hw, y + 0.5f - hh, hw, hh, hh);
                pixels[y * width + x] = Pack(Color.White.WithAlpha(Math.Clamp(0.5f - d, 0f, 1f)));
            }
        }
        return Texture.FromPixels(name, width, height, pixels);
    }

    // Signed distance from a point (relative to the centre) to a rounded box of half-size hw, hh.
    private static float RoundedBoxDistance(float px, float py, float hw, float hh, float radius)
    {
        // Negative inside, zero on the edge: with half-size 10 and radius 4, (9, 0) gives 3 - 4 =
        // -1.
        float qx = MathF.Abs(px) - (hw - radius), qy = MathF.Abs(py) - (hh - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static uint Pack(Color c)
    {
        // Clamping keeps a channel within its byte; red goes highest, as Texture.FromPixels
        // unpacks it.
        static uint B(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return (B(c.R) << 24) | (B(c.G) << 16) | (B(c.B) << 8) | B(c.A);
    }
}
