/*
 * Lays children out along a main axis, which the subclass picks through Vertical. PreferredSize
 * sums the children's main sizes and takes the largest cross size. Arrange measures the children
 * again, shares spare main-axis room among the flexible ones, then moves a cursor along the axis
 * to place each in turn.
 */
using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>Children in a row or a column at their preferred sizes, <see cref="Spacing"/> apart.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Children fill the group's width (less padding).</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Children fill the group's height (less padding).</summary>
    public bool ChildControlHeight { get; set; }

    private protected abstract bool Vertical { get; }

    public override Vector2 PreferredSize(float width)
    {
        var children = LaidOutChildren();
        float inner = width - Padding.Horizontal;
        float main = 0f, cross = 0f;
        foreach (var child in children)
        {
            // The width passed in can decide the height, as with wrapped text, so a column that
            // controls width measures its children at the inner width.
            var size = UiLayout.Preferred(child, Vertical && ChildControlWidth ? inner : child.Size.X);
            main += Vertical ? size.Y : size.X;
            cross = MathF.Max(cross, Vertical ? size.X : size.Y);
        }
        if (children.Count > 1) main += Spacing * (children.Count - 1);
        return Vertical
            ? new Vector2(cross + Padding.Horizontal, main + Padding.Vertical)
            : new Vector2(main + Padding.Horizontal, cross + Padding.Vertical);
    }

    internal override void Arrange(Vector2 size)
    {
        var children = LaidOutChildren();
        float innerW = size.X - Padding.Horizontal, innerH = size.Y - Padding.Vertical;
        var sizes = new Vector2[children.Count];
        float total = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            var s = UiLayout.Preferred(children[i], ChildControlWidth ? innerW : children[i].Size.X);
            // Control overrides the cross axis only; the main size stays as measured until spare
            // room is shared out.
            if (ChildControlWidth && Vertical) s.X = innerW;
            if (ChildControlHeight && !Vertical) s.Y = innerH;
            // A column that leaves width alone keeps the child's current width, not its preferred
            // one.
            if (!ChildControlWidth && Vertical) s.X = children[i].Size.X;
            sizes[i] = s;
            total += Vertical ? s.Y : s.X;
        }
        if (children.Count > 1) total += Spacing * (children.Count - 1);
        float flexible = 0f;
        foreach (var child in children) flexible += Flexible(child);
        float leftover = (Vertical ? innerH : innerW) - total;
        // Overflowing children are not shrunk; without spare room or flexible children the
        // measured sizes stand.
        if (flexible > 0f && leftover > 0f)
        {
            for (int i = 0; i < children.Count; i++)
            {
                // Split by weight: 90 spare with weights 1 and 2 adds 30 and 60.
                float share = leftover * Flexible(children[i]) / flexible;
                if (Vertical) sizes[i].Y += share;
                else sizes[i].X += share;
            }
            // The spare room is now used up, so the cursor starts at the padding whatever the
            // alignment.
            total += leftover;
        }
        // When children overflow, the difference is negative, and an alignment of 0.5 spreads the
        // excess over both ends.
        float cursor = Vertical ? Padding.Top + (innerH - total) * AlignY : Padding.Left + (innerW - total) * AlignX;
        for (int i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            float x, y;
            if (Vertical)
            {
                x = Padding.Left + (innerW - s.X) * AlignX;
                y = cursor;
                cursor += s.Y + Spacing;
            }
            else
            {
                x = cursor;
                y = Padding.Top + (innerH - s.Y) * AlignY;
                cursor += s.X + Spacing;
            }
            PlaceChild(children[i], size, x, y, s);
        }
    }

    /// <summary>
    /// A missing element or a negative size weighs 0, so no child's share can be negative.
    /// </summary>
    private static float Flexible(RectTransform child) =>
        child.GameObject.GetComponent<LayoutElement>() is { } element ? MathF.Max(0f, element.FlexibleSize) : 0f;
}
