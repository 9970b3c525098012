using SkiaSharp;

namespace ZanyxMerge.AssetGen;

/// <summary>One rung of a theme's ladder: its name, main colour, body painter and face adjustments.</summary>
internal sealed record LevelArt(string Name, SKColor Color, Action<SKCanvas, LevelArt> Body, Func<FaceDesign, FaceDesign>? Face = null);
