/*
 * Carries the settings that FacePainter reads when it draws a face; they are init-only with
 * defaults, so a creature states just what differs from a classic, smiling, two-eyed face.
 */
using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>Where and how a creature's face is drawn, in art units relative to the body centre.</summary>
internal sealed record FaceDesign
{
    public EyeStyle Eyes { get; init; } = EyeStyle.Classic;
    public int EyeCount { get; init; } = 2;
    public float EyeY { get; init; } = -8;
    /// <summary>
    /// Distance between the centres of the outermost eyes, so extra eyes sit closer together
    /// instead of widening the face.
    /// </summary>
    public float EyeGap { get; init; } = 64;
    public float EyeR { get; init; } = 22;
    public SKColor Iris { get; init; } = new(90, 60, 40);
    public bool Lashes { get; init; }
    public MouthStyle Mouth { get; init; } = MouthStyle.Smile;
    public float MouthY { get; init; } = 38;
    public float MouthW { get; init; } = 30;
    public SKColor BeakColor { get; init; } = new(255, 176, 48);
    public bool Cheeks { get; init; } = true;
    public float CheekY { get; init; } = 26;
    public float CheekGap { get; init; } = 104;
    public SKColor CheekColor { get; init; } = new(255, 110, 140, 150);
    public SKColor Glow { get; init; } = new(90, 240, 255);
}
