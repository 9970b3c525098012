/*
 * Checks the positions and sizes that the layout pass gives to canvases, anchored rects, columns,
 * stacks, grids and fitted text. Each test builds a small tree in a UiFixture, sets its layout
 * components and calls Layout, which rebuilds at once without running a frame; sizes and positions
 * are read after that. Expected values are in canvas units, with the origin at the canvas centre
 * and y pointing up.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// A match of 0 scales by width / 1080 and a match of 1 by height / 1920. The 1080x960 screen
    /// shows the difference: 960 / 1920 = 0.5 by height, but 1080 / 1080 = 1 by width. At 0.5 its
    /// root measures 2160x1920 units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    public void TheRootCanvasScalesFromTheReferenceByWidthOrHeight(int width, int height, float match, float scale)
    {
        using var ui = new UiFixture();
        ui.Host.Resize(width, height);
        ui.Canvas.MatchWidthOrHeight = match;
        ui.Layout();
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(width / scale, height / scale), ui.Root.Size);
    }

    [Theory]
    // screen | column width in canvas units (height 1920 or the whole tall canvas)
    [InlineData(1920, 1080, 1080f)]
    [InlineData(1080, 1080, 1080f)]
    [InlineData(540, 960, 1080f)]
    [InlineData(540, 1200, 1080f)]
    public void AWidthLimitKeepsAPortraitColumnCentredAtFullHeight(int width, int height, float columnWidth)
    {
        using var ui = new UiFixture();
        ui.Host.Resize(width, height);
        // Screens wider than 9:16 match the height, the rest match the width. So 1920x1080 gives a
        // root 1920 units high, where a 9:16 column is 1080 wide, while 540x1200 gives a root of
        // 1080x2400 that the column fills.
        ui.Canvas.MatchWidthOrHeight = (float)width / height > 9f / 16f ? 1f : 0f;
        var column = GameObject.CreateUI("Column", ui.Root).RectTransform!;
        // This small, off-centre placement must be overridden by PortraitColumn, or the size
        // checks below fail.
        column.Place(new Vector2(0f, 1f), new Vector2(10, 10), new Vector2(300, -50));
        column.GameObject.AddComponent<PortraitColumn>();
        var corner = GameObject.CreateUI("Corner", column).RectTransform!;
        corner.Place(new Vector2(0f, 1f), new Vector2(100, 100), new Vector2(20, -20));
        ui.Layout();

        Assert.Equal(columnWidth, column.Size.X, 3);
        Assert.Equal(ui.Root.Size.Y, column.Size.Y, 3);
        // The column's top-left corner, whatever the screen's width.
        Assert.Equal(new Vector3(-columnWidth / 2f + 20, ui.Root.Size.Y / 2f - 20, 0), corner.Position);
    }

    /// <summary>
    /// Place is given no pivot for the corner, so the anchor (1, 1) serves as its pivot too. The
    /// panel reaches from -200 to 200 across and from -150 to 150 upwards, which puts that anchor
    /// at (200, 150).
    /// </summary>
    [Fact]
    public void AnchorsPivotAndSizePlaceARectInItsParent()
    {
        using var ui = new UiFixture();
        ui.Layout();
        var panel = ui.Box("Panel", new Vector2(400, 300));
        var corner = GameObject.CreateUI("Corner", panel).RectTransform!;
        corner.Place(new Vector2(1f, 1f), new Vector2(40, 20), new Vector2(-10, -10));
        var fill = GameObject.CreateUI("Fill", panel).RectTransform!;
        // The inset applies to all four sides: 400 - 50 = 350 and 300 - 50 = 250.
        fill.Stretch(25f);
        ui.Layout();

        // The corner's pivot (its own top-right) sits 10 units in from the panel's top-right.
        Assert.Equal(new Vector3(190, 140, 0), corner.Position);
        Assert.Equal(new Vector2(350, 250), fill.Size);
        // A position tween moves UI objects like any other: the anchored position is the local position.
        corner.LocalPosition = new Vector3(0, 0, 0);
        // A local position of zero puts the pivot right on the anchor, not on the panel's centre.
        Assert.Equal(new Vector3(200, 150, 0), corner.Position);
        corner.Position = new Vector3(100, 100, 0);
        // Setting the world position works back to the anchor: 100 - 200 = -100 and 100 - 150 =
        // -50.
        Assert.Equal(new Vector2(-100, -50), corner.AnchoredPosition);
    }

    [Fact]
    public void AVerticalGroupStacksChildrenWithPaddingAndSpacingAndAFitterSizesItToThem()
    {
        using var ui = new UiFixture();
        var list = GameObject.CreateUI("List", ui.Root).RectTransform!;
        // The height starts at 0 and must come from the fitter. With the pivot on the top edge,
        // the list grows downwards and its local y is 0 at the top.
        list.Place(new Vector2(0.5f, 1f), new Vector2(500, 0), Vector2.Zero, new Vector2(0.5f, 1f));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom. The rows, made 100 wide, therefore become 500 -
        // 10 - 20 = 470 wide once the group controls their width.
        group.Padding = new Padding(10, 20, 30, 40);
        group.Spacing = 5;
        group.ChildControlWidth = true;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 3).Select(i => ui.Box("Row" + i, new Vector2(100, 50 + i * 10), parent: list)).ToArray();
        ui.Layout();

        Assert.Equal(30 + 50 + 5 + 60 + 5 + 70 + 40, list.Size.Y);
        // Distances from the list's top: 30 of padding, then 30 + 50 + 5 = 85, then 85 + 60 + 5 =
        // 150.
        float[] tops = [30, 85, 150];
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(470, rows[i].Size.X);
            // Goes through world space to express the row's top-left corner in the list's own
            // coordinates, where the left edge is at -250.
            var topLeft = list.InverseTransformPoint(rows[i].TransformPoint(new Vector3(rows[i].Rect.X, rows[i].Rect.YMax, 0)));
            Assert.Equal(-250 + 10, topLeft.X, 3);
            Assert.Equal(-tops[i], topLeft.Y, 3);
        }
    }

    /// <summary>
    /// Three rows of 100 and two gaps of 5 take 310. A column of 400 has 90 left: shares of 1 and 3
    /// give 22.5 and 67.5, and shares of 0 leave it unused. A column of 250 has too little room, so
    /// the rows keep their 100 and overflow. Row 1 has no LayoutElement and gains nothing.
    /// </summary>
    [Theory]
    // column height, flexible shares of rows 0 and 2 | heights of the three rows
    [InlineData(400f, 1f, 0f, 190f, 100f, 100f)]
    [InlineData(400f, 1f, 3f, 122.5f, 100f, 167.5f)]
    [InlineData(400f, 0f, 0f, 100f, 100f, 100f)]
    [InlineData(250f, 1f, 1f, 100f, 100f, 100f)]
    public void FlexibleRowsShareWhatAColumnHasLeftAndNeverShrink(float height, float flex0, float flex2, float h0, float h1, float h2)
    {
        using var ui = new UiFixture();
        var column = ui.Box("Column", new Vector2(300, height), image: false);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 5;
        var rows = Enumerable.Range(0, 3).Select(i => ui.Box("Row" + i, new Vector2(300, 100), parent: column)).ToArray();
        rows[0].GameObject.AddComponent<LayoutElement>().FlexibleSize = flex0;
        rows[2].GameObject.AddComponent<LayoutElement>().FlexibleSize = flex2;
        ui.Layout();

        Assert.Equal([h0, h1, h2], rows.Select(r => r.Size.Y).ToArray());
        // Stacked from the top, 5 apart.
        Assert.Equal(height / 2f - h0 - 5f - h1 - 5f, rows[2].Position.Y + h2 / 2f, 3);
    }

    [Fact]
    public void AGridFillsRowsFromTheTopLeftAndAnInactiveChildTakesNoCell()
    {
        using var ui = new UiFixture();
        var area = ui.Box("Grid", new Vector2(330, 400), image: false);
        var grid = area.GameObject.AddComponent<GridLayoutGroup>();
        // Three cells and two gaps take 320 of the 330 units, so the fourth active cell starts a
        // new row.
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        var cells = Enumerable.Range(0, 5).Select(i => ui.Box("Cell" + i, Vector2.One, parent: area)).ToArray();
        cells[1].GameObject.SetActive(false);
        ui.Layout();

        Vector3 Centre(RectTransform rt) => area.InverseTransformPoint(rt.TransformPoint(new Vector3(rt.Rect.Center, 0)));
        // The grid's top-left is (-165, 200), so the first centre is (-165 + 50, 200 - 50). The
        // next ones follow 110 apart, and cell 2 takes the place right after cell 0 because cell 1
        // is inactive.
        Assert.Equal(new Vector3(-115, 150, 0), Centre(cells[0]));
        Assert.Equal(new Vector3(-5, 150, 0), Centre(cells[2]));
        Assert.Equal(new Vector3(105, 150, 0), Centre(cells[3]));
        Assert.Equal(new Vector3(-115, 40, 0), Centre(cells[4]));
        Assert.Equal(new Vector2(100, 100), cells[4].Size);
    }

    [Fact]
    public void AFittedTextWrapsAtItsWidthAndGrowsInHeight()
    {
        using var ui = new UiFixture();
        // The starting height of 10 is less than one line, so the fitter has to enlarge the box.
        var box = ui.Box("Label", new Vector2(220, 10), image: false);
        var text = box.GameObject.AddComponent<Text>();
        text.FontSize = 40;
        text.Content = "one two three four five six seven eight";
        box.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ui.Layout();

        Assert.True(text.LineCount >= 3);
        Assert.Equal(text.LineCount * 40f, box.Size.Y, 3);
        // Wrapping turns the space at a break into a newline and changes nothing else, so joining
        // the lines with spaces restores the content.
        Assert.Equal(string.Join(" ", text.ShownText.Split('\n')), text.Content);
    }
}
