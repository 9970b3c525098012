using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// A theme: eleven creatures sharing a palette and a family look. Bodies are drawn in art units
/// (288 across the canvas) and fill the circle of radius <see cref="BodyR"/> about the centre, which
/// is the physics outline; ears, horns and hats may poke out of it.
/// </summary>
internal abstract class ThemeArt
{
    public const float BodyR = 100f;

    public abstract string Key { get; }

    public abstract string Title { get; }

    /// <summary>The store icon's backdrop colours, top and bottom.</summary>
    public abstract (SKColor Top, SKColor Bottom) IconSky { get; }

    public abstract IReadOnlyList<LevelArt> Levels { get; }

    /// <summary>The face every creature of the theme starts from; small ones get bigger eyes.</summary>
    public virtual FaceDesign BaseFace(int level) => new()
    {
        Eyes = level <= 1 ? EyeStyle.Bean : EyeStyle.Classic,
        EyeR = 24 - level * 0.4f,
        EyeGap = 66,
        EyeY = -6,
        MouthY = 36,
        MouthW = 30,
        Mouth = (MouthStyle)(level % 4 == 3 ? (int)MouthStyle.Tooth : level % 3 == 1 ? (int)MouthStyle.Cat : (int)MouthStyle.Smile),
        CheekY = 24,
        CheekGap = 112,
        Iris = Col.Dark(Levels[level].Color, 0.35f),
    };

    public FaceDesign FaceOf(int level)
    {
        var art = Levels[level];
        var face = BaseFace(level);
        return art.Face == null ? face : art.Face(face);
    }

    /// <summary>A deterministic generator for one creature.</summary>
    protected Rng RngOf(LevelArt art) => Rng.For(Key + "/" + art.Name);

    protected static SKPath Round() => Shapes.Circle(0, 0, BodyR);

    protected static void Body(SKCanvas c, SKPath path, SKColor col, float gloss = 1f) => Shade.Volume(c, path, col, Shade.Line, gloss);
}
