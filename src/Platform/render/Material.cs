namespace ZanyxMerge.Platform;

/// <summary>
/// Named float properties of how an image is drawn. The UI draws the two it knows: <see cref="HsvShift"/>,
/// degrees the image's colour turns round the hue circle, and <see cref="ShineLocation"/>, where a band of
/// light sweeping across the image stands (0 its left edge, 1 its right; none outside). Other names are kept
/// for whoever reads them.
/// </summary>
public sealed class Material
{
    public const string HsvShift = "_HsvShift";
    public const string ShineLocation = "_ShineLocation";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name) => Name = name;

    public string Name { get; }

    public bool HasProperty(string name) => _floats.ContainsKey(name);

    /// <summary>The property's value; 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>
    /// <paramref name="color"/> turned <paramref name="degrees"/> round the hue circle, lightness kept, by the
    /// luminance-preserving hue rotation of CSS filters; alpha unchanged.
    /// </summary>
    public static Color RotateHue(Color color, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        float r = color.R * (0.213f + 0.787f * c - 0.213f * s) + color.G * (0.715f - 0.715f * c - 0.715f * s) + color.B * (0.072f - 0.072f * c + 0.928f * s);
        float g = color.R * (0.213f - 0.213f * c + 0.143f * s) + color.G * (0.715f + 0.285f * c + 0.140f * s) + color.B * (0.072f - 0.072f * c - 0.283f * s);
        float b = color.R * (0.213f - 0.213f * c - 0.787f * s) + color.G * (0.715f - 0.715f * c + 0.715f * s) + color.B * (0.072f + 0.928f * c + 0.072f * s);
        return new Color(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(b, 0f, 1f), color.A);
    }
}
