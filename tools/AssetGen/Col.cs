using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Colour arithmetic. Shadows lean towards plum rather than grey, which keeps the art warm.</summary>
internal static class Col
{
    private static readonly SKColor ShadowTint = new(60, 24, 72);

    public static SKColor Hex(string hex)
    {
        uint v = Convert.ToUInt32(hex.TrimStart('#'), 16);
        return hex.Length > 7 ? new SKColor(v) : new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    public static SKColor Dark(SKColor c, float t) => Mix(c, ShadowTint.WithAlpha(c.Alpha), t);

    /// <summary>The line colour drawn around a shape of colour <paramref name="c"/>.</summary>
    public static SKColor Outline(SKColor c) => Mix(c, new SKColor(46, 18, 48), 0.68f);

    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(255 * Math.Clamp(alpha, 0f, 1f)));

    /// <summary>Hue in degrees, saturation and lightness in 0..1.</summary>
    public static SKColor Hsl(float h, float s, float l) => SKColor.FromHsl(((h % 360) + 360) % 360, s * 100, l * 100);
}
