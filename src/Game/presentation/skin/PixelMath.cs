using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Anti-aliased shape coverage and colour blending for art drawn at start-up.</summary>
public static class PixelMath
{
    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>1 inside the ellipse, fading to 0 over a pixel and a half at its edge.</summary>
    public static float Ellipse(float x, float y, float rx, float ry)
    {
        float d = MathF.Sqrt(x * x / (rx * rx) + y * y / (ry * ry));
        return 1f - Smooth(1f - 1.5f / rx, 1f, d);
    }

    /// <summary>Signed distance to a rounded rectangle centred at the origin (negative inside).</summary>
    public static float RoundedBoxDistance(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(x) - halfWidth + radius, qy = MathF.Abs(y) - halfHeight + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    /// <summary>Porter-Duff "over" of straight-alpha colours.</summary>
    public static Color Over(Color top, Color bottom)
    {
        float a = top.A + bottom.A * (1 - top.A);
        if (a <= 0) return Color.Clear;
        return new Color(
            (top.R * top.A + bottom.R * bottom.A * (1 - top.A)) / a,
            (top.G * top.A + bottom.G * bottom.A * (1 - top.A)) / a,
            (top.B * top.A + bottom.B * bottom.A * (1 - top.A)) / a,
            a);
    }

    /// <summary>0xRRGGBBAA.</summary>
    public static uint Pack(Color c)
    {
        static uint B(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return (B(c.R) << 24) | (B(c.G) << 16) | (B(c.B) << 8) | B(c.A);
    }
}
