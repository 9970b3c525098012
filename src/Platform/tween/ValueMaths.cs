using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>The value types tweens animate.</summary>
internal static class ValueMaths
{
    public static readonly ValueMath<float> Floats = new((a, b, t) => a + (b - a) * t, (a, b) => a + b);

    public static readonly ValueMath<int> Ints = new((a, b, t) => a + (int)MathF.Round((b - a) * t), (a, b) => a + b);

    public static readonly ValueMath<Vector2> Vector2s = new(Vector2.Lerp, (a, b) => a + b);

    public static readonly ValueMath<Vector3> Vector3s = new(Vector3.Lerp, (a, b) => a + b);

    /// <summary>Colours stay inside 0..1: an overshooting curve holds at the end colour instead of going past it.</summary>
    public static readonly ValueMath<Color> Colors = new(Color.Lerp, (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));
}
