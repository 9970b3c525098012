namespace ZanyxMerge.AssetGen;

/// <summary>One key of a bone timeline: translate and scale use X and Y, rotate uses X as degrees.</summary>
internal readonly record struct AnimKey(float T, float X, float Y = 0, string Curve = RigJson.Smooth);
