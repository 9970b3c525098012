/*
 * Checks dragging, coasting, wheel scrolling and clipping on a masked list that is taller than its
 * viewport. List builds the tree and runs a frame to lay it out; the calling test disposes the
 * fixture. Drags are given in screen pixels and positions read in canvas units, two to the pixel.
 * Screen y runs downwards, so a drag to a smaller y moves the content up.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.UI;

public sealed class ScrollTests
{
    /// <summary>
    /// Twenty rows of 100 make 2000 units in a viewport of 800, so the scroll range is 0 to 1200.
    /// The content hangs from the viewport's top edge by its own top, which makes its anchored y 0
    /// at the start and larger as the list scrolls down.
    /// </summary>
    private static (UiFixture Ui, ScrollRect Scroll, RectTransform Content, Button First) List()
    {
        var ui = new UiFixture();
        var viewport = ui.Box("Viewport", new Vector2(600, 800));
        viewport.GameObject.AddComponent<RectMask>();
        var content = GameObject.CreateUI("Content", viewport).RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>().ChildControlWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Button? first = null;
        for (int i = 0; i < 20; i++)
        {
            var row = ui.Box("Row" + i, new Vector2(600, 100), parent: content);
            first ??= row.GameObject.AddComponent<Button>();
        }
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        ui.Host.Frame();
        return (ui, scroll, content, first!);
    }

    [Fact]
    public void DraggingScrollsWithinTheContentsBoundsAndADragIsNoClick()
    {
        var (ui, scroll, content, first) = List();
        using var _ = ui;
        int clicks = 0;
        first.OnClick.AddListener(() => clicks++);
        // Drag the list up by 300 canvas units (150 pixels) from a point on the first row.
        var from = UiFixture.Screen(new Vector2(0, 350));
        ui.Host.Drag(from, from - new Vector2(0, 150));
        Assert.Equal(0, clicks);
        Assert.InRange(content.AnchoredPosition.Y, 290f, 1200f);

        // Far past the end: stops with the last row at the viewport's bottom (2000 - 800).
        ui.Host.Drag(from, from - new Vector2(0, 2000), frames: 20);
        // Gives leftover motion a second to settle before the resting position is read.
        ui.Host.Step(1f);
        Assert.Equal(1200f, content.AnchoredPosition.Y, 2);
        // The normalized position is 0 at the bottom of the list, not at the top.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // And never above its top.
        ui.Host.Drag(from, from + new Vector2(0, 500), frames: 20);
        ui.Host.Step(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ReleasedWhileMovingItCoastsOnAndSlowsDown()
    {
        var (ui, scroll, content, _) = List();
        using var __ = ui;
        var from = UiFixture.Screen(new Vector2(0, 0));
        // Moves the list about 200 units, far from the end at 1200, so the bounds do not cut the
        // coasting short.
        ui.Host.Drag(from, from - new Vector2(0, 100), frames: 5);
        float released = content.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        ui.Host.Step(0.2f);
        Assert.True(content.AnchoredPosition.Y > released + 1f);
        Assert.True(scroll.Velocity.Y < speed);
        ui.Host.Step(5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void TheWheelScrollsByItsSensitivityAndTheMaskClipsRowsOutside()
    {
        var (ui, scroll, content, _) = List();
        using var __ = ui;
        ui.Host.PointerMove(270, 480);
        // A negative wheel value scrolls down the list. The pointer was first moved over the
        // viewport's centre.
        ui.Host.Scroll(-2f);
        ui.Host.Frame();
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);

        // Rows below the viewport are gathered under its clip, so they neither draw nor catch the pointer outside it.
        var below = UiFixture.Screen(new Vector2(0, -450));
        // The viewport ends 400 units below the centre. Rows do extend to 450 and beyond, so
        // without the clip one of them would be hit.
        Assert.Null(ui.Host.Runtime.GetSystem<UiSystem>().Raycast(below));
        var clip = ui.Canvas.Clips.Single();
        // In pixels the viewport is 300x400 around (270, 480), hence a left edge of 270 - 150 =
        // 120 and a top of 480 - 200 = 280.
        Assert.Equal(new Rect(120, 280, 300, 400), clip);
    }
}
