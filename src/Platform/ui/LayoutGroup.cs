using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Places the active children of its object (those without an ignoring <see cref="LayoutElement"/>) inside
/// its rect, less <see cref="Padding"/>. Children are anchored to the top-left and their positions and sizes
/// written each layout, so tweening a laid-out child's position is undone on the next frame.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException($"'{Name}' needs a RectTransform");

    internal List<RectTransform> LaidOutChildren()
    {
        var list = new List<RectTransform>();
        foreach (var child in Transform.ChildList)
        {
            if (child is not RectTransform rt || !child.GameObject.ActiveSelf || child.GameObject.IsDestroyed) continue;
            if (child.GameObject.GetComponent<LayoutElement>() is { IgnoreLayout: true }) continue;
            list.Add(rt);
        }
        return list;
    }

    public abstract Vector2 PreferredSize(float width);

    /// <summary>Writes the children's places for this rect size.</summary>
    internal abstract void Arrange(Vector2 size);

    /// <summary>Puts a child's top-left corner at (x, y) below the group's top-left, with a size.</summary>
    internal static void PlaceChild(RectTransform child, Vector2 parentSize, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft) child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft) child.AnchorMax = topLeft;
        if (child.SizeDelta != size) child.SizeDelta = size;
        var pivot = child.Pivot;
        var position = new Vector2(x + pivot.X * size.X, -y - (1f - pivot.Y) * size.Y);
        if (child.AnchoredPosition != position) child.AnchoredPosition = position;
    }

    /// <summary>0, 0.5 or 1: where along x the alignment puts leftover space before the content.</summary>
    internal float AlignX => (int)ChildAlignment % 3 / 2f;

    internal float AlignY => (int)ChildAlignment / 3 / 2f;
}
