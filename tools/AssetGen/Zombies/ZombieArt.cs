using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// One zombie of the hunting mode: its table values and how it is painted. Bodies are round (the board
/// treats them as circles like every creature) with arms held out; <paramref name="Body"/> paints the
/// body and whatever sits behind or on it, <paramref name="Hat"/> the piece that flies off when it poofs.
/// </summary>
internal sealed record ZombieArt(
    string Name,
    SKColor Skin,
    int Score,
    int Hp,
    float Speed,
    float Radius,
    (float Left, float Right) EyeR,
    MouthStyle Mouth,
    SKColor Iris,
    Action<SKCanvas, ZombieArt> Body,
    Action<SKCanvas, ZombieArt> Hat)
{
    /// <summary>Arm colour, when the zombie wears sleeves.</summary>
    public SKColor? Sleeve { get; init; }

    public SKColor Feet { get; init; } = new(120, 96, 130);

    /// <summary>Wraps painted over arms and legs (the mummy).</summary>
    public SKColor? Wraps { get; init; }
}
