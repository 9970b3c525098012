/*
 * Measures and places children in a grid of equal cells. PreferredSize and Arrange both get their
 * column count from Columns, so the size asked for and the cells placed agree when the width is
 * the same.
 */
using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>Children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get; set; }

    private int Columns(float width, int count)
    {
        if (ColumnCount > 0) return ColumnCount;
        float inner = width - Padding.Horizontal;
        // Three cells need only two gaps, so one gap is added before dividing: inner width 320,
        // cells 100 and spacing 10 give 330 / 110 = 3. The clamp keeps at least one column, since
        // callers divide by the result.
        return Math.Clamp((int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)), 1, Math.Max(1, count));
    }

    public override Vector2 PreferredSize(float width)
    {
        int count = LaidOutChildren().Count;
        int columns = Columns(width, count);
        // Rounds up to count a part-filled last row: 7 children in 3 columns give 9 / 3 = 3.
        int rows = count == 0 ? 0 : (count + columns - 1) / columns;
        int shownColumns = Math.Min(columns, count);
        return new Vector2(
            Padding.Horizontal + shownColumns * CellSize.X + Math.Max(0, shownColumns - 1) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    internal override void Arrange(Vector2 size)
    {
        var children = LaidOutChildren();
        int columns = Columns(size.X, children.Count);
        int shownColumns = Math.Min(columns, children.Count);
        float rowWidth = shownColumns * CellSize.X + Math.Max(0, shownColumns - 1) * Spacing.X;
        // Aligns the block of used columns, so a short last row still starts at the same left
        // edge.
        float left = Padding.Left + (size.X - Padding.Horizontal - rowWidth) * AlignX;
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % columns, row = i / columns;
            PlaceChild(children[i], size, left + col * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
