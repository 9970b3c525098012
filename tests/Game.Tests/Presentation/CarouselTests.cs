/*
 * Tests the ring carousel, the controller that switches between rings, and the component that sets
 * children in a row. Ring builds a parent with its items and puts the CircleExpositor on last, and
 * the tests then step time or press keys and read positions, scales and indices. Target indices
 * change at once, while the items take time to move, so position checks need a step first.
 */
using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class CarouselTests
{
    private static CircleExpositor Ring(string name, int count, Transform? parent = null)
    {
        var ring = new GameObject(name, parent);
        for (int i = 0; i < count; i++)
        {
            var item = new GameObject("Item" + i, ring.Transform);
            // The items start with equal sorting orders, so a later difference between front and
            // back must come from the ring.
            item.AddComponent<SpriteRenderer>().SortingOrder = 5;
            item.AddComponent<CircleItem>();
        }
        var expositor = ring.AddComponent<CircleExpositor>();
        expositor.radius = 2f;
        return expositor;
    }

    [Fact]
    public void TheItemsSpreadRoundTheRingWithTheFirstNearestAndATurnBringsTheNextToTheFront()
    {
        using var host = new HeadlessHost();
        var ring = Ring("Ring", 4);
        host.Frame();
        // Gathered in the middle first.
        Assert.Equal(0f, ring.items[1].Transform.LocalPosition.X, 0.01f);
        host.Step(0.5f);
        Assert.Equal(0f, ring.items[0].Transform.LocalPosition.X, 0.01f);
        // Four items sit a quarter turn apart on radius 2: item 1 is at the side, x = 2, while
        // items 0 and 2 both have x = 0 and differ by scale.
        Assert.Equal(2f, ring.items[1].Transform.LocalPosition.X, 0.01f);
        Assert.Equal(1f, ring.items[0].Transform.LocalScale.X, 0.01f);
        Assert.Equal(CircleExpositor.FarScale, ring.items[2].Transform.LocalScale.X, 0.01f);
        Assert.True(ring.items[0].GetComponent<SpriteRenderer>()!.SortingOrder > ring.items[2].GetComponent<SpriteRenderer>()!.SortingOrder);

        ring.ChangeTarget(1);
        host.Step(2f);
        Assert.Equal(1, ring.currentTargetIndex);
        Assert.Equal(0f, ring.items[1].Transform.LocalPosition.X, 0.02f);
        Assert.Equal(1f, ring.items[1].Transform.LocalScale.X, 0.01f);

        // The argument is a step from the current index, not an index: 1 - 2 = -1, which wraps to
        // 3 among four items.
        ring.ChangeTarget(-2);
        Assert.Equal(3, ring.currentTargetIndex);
    }

    [Fact]
    public void TheViewTurnsTheCurrentRingByKeysAndChangesRingsWrappingRound()
    {
        using var host = new HeadlessHost();
        var view = new GameObject("View");
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var title = UiTitle(canvas.Transform);
        var controller = view.AddComponent<CircleViewController>();
        controller.expositors = [Ring("Cats", 3, view.Transform), Ring("Dogs", 5, view.Transform)];
        controller.expositorDistance = 6f;
        controller.titleText = title;
        host.Frame();
        Assert.Equal("Cats", title.Content);
        // Rings are stacked along Y by their index, here 1 * 6.
        Assert.Equal(6f, controller.expositors[1].Transform.LocalPosition.Y);

        // The right arrow and D both step forward, so two presses take the index from 0 to 2.
        host.PressKey(KeyCode.RightArrow);
        host.PressKey(KeyCode.D);
        Assert.Equal(2, controller.GetCurrExpositor()!.currentTargetIndex);
        host.PressKey(KeyCode.UpArrow);
        Assert.Equal("Dogs", title.Content);
        // The second ring keeps its own index, still 0, so one step back wraps to 4 of its five
        // items.
        host.PressKey(KeyCode.A);
        Assert.Equal(4, controller.GetCurrExpositor()!.currentTargetIndex);
        host.PressKey(KeyCode.S);
        Assert.Equal("Cats", title.Content);
    }

    private static Text UiTitle(Transform parent)
    {
        var rt = GameObject.CreateUI("Title", parent);
        return rt.AddComponent<Text>();
    }

    [Fact]
    public void ARowLinesItsChildrenUpAlongX()
    {
        using var host = new HeadlessHost();
        var row = new GameObject("Row");
        // The children share x = 7, so the row must overwrite it with index * 2.5, giving 0, 2.5
        // and 5, and keep y = 1.
        for (int i = 0; i < 3; i++) new GameObject("Child" + i, row.Transform).Transform.LocalPosition = new Vector3(7f, 1f, 0f);
        row.AddComponent<RepositionExpositor>().paddingX = 2.5f;
        host.Frame();
        Assert.Equal([new Vector3(0f, 1f, 0f), new Vector3(2.5f, 1f, 0f), new Vector3(5f, 1f, 0f)], row.Transform.Children.Select(c => c.LocalPosition));
    }
}
