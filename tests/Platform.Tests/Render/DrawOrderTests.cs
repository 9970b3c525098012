/*
 * Checks the order in which the render pipeline draws: by sorting layer, then sorting order, then
 * the moment a renderer was enabled. Add creates sprite renderers in the current runtime, and
 * Order reads the pipeline's list back as names, so each test compares plain strings.
 */
namespace ZanyxMerge.Platform.Tests.Render;

public class DrawOrderTests
{
    private static SpriteRenderer Add(string name, int layer, int order)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static string[] Order(GameRuntime rt) => rt.GetSystem<RenderPipeline>().DrawOrder().Select(r => r.Name).ToArray();

    [Fact]
    public void SortsByLayerThenOrderThenEnableOrder()
    {
        using var rt = new GameRuntime();
        // The lowest order of all, yet it is expected last, because the layer is compared before
        // the order.
        Add("front layer", 1, -5);
        Add("b", 0, 2);
        Add("a first", 0, 0);
        Add("a second", 0, 0);
        Add("back", 0, -1);
        // Ties with "b" at order 2 and is created later, so it follows "b"; the tie-break holds
        // across renderer types.
        new GameObject("line").AddComponent<LineRenderer>().SortingOrder = 2;

        Assert.Equal(["back", "a first", "a second", "b", "line", "front layer"], Order(rt));
    }

    [Fact]
    public void DisabledRenderersLeaveAndReEnabledOnesDrawLastAmongEquals()
    {
        using var rt = new GameRuntime();
        var first = Add("first", 0, 0);
        Add("second", 0, 0);
        var third = Add("third", 0, 0);

        first.GameObject.SetActive(false);
        third.Enabled = false;
        Assert.Equal(["second"], Order(rt));

        // Coming back counts as a new enabling: "second" never left and moves to the front, then
        // the other two follow in the order they returned.
        first.GameObject.SetActive(true);
        third.Enabled = true;
        Assert.Equal(["second", "first", "third"], Order(rt));

        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Equal(["second", "third"], Order(rt));
    }

    [Fact]
    public void ChangingTheSortingOrderReorders()
    {
        using var rt = new GameRuntime();
        var a = Add("a", 0, 0);
        Add("b", 0, 1);
        Assert.Equal(["a", "b"], Order(rt));

        a.SortingOrder = 2;

        Assert.Equal(["b", "a"], Order(rt));
    }
}
