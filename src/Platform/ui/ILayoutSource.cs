using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>A component that knows the size its object would like (texts, layout groups).</summary>
internal interface ILayoutSource
{
    /// <summary>Preferred width, and the height it needs at <paramref name="width"/>.</summary>
    Vector2 PreferredSize(float width);
}
