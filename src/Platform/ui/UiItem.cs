using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>One graphic of a canvas as gathered for this frame: where it lands on screen, how faded, which clip.</summary>
internal readonly record struct UiItem(Graphic Graphic, Matrix3x2 ToScreen, float Alpha, int Clip, bool Raycast);
