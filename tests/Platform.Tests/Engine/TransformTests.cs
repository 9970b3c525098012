/*
 * Checks how world placement follows from the parent chain, how setting it solves back to local
 * values, and what reparenting keeps, with hand-worked numbers compared within a small tolerance.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Engine;

public sealed class TransformTests
{
    [Fact]
    public void WorldPlacementComposesParentTranslationRotationAndScale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first: (1, 0) becomes (2, 0), turned 90 degrees it is (0, 2), and the
        // parent's position adds 10 to x.
        AssertClose(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);
        Assert.Equal(2, child.Transform.LossyScale.X, 3);

        child.Transform.Position = new Vector3(10, 4, 0);
        // The same steps undone: (0, 4) from the parent, turned back to (4, 0), halved to (2, 0).
        AssertClose(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementWhenAsked()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(3, 4, 0);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(-1, 1, 0);
        b.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        a.Transform.SetParent(b.Transform);
        AssertClose(new Vector3(3, 4, 0), a.Transform.Position);
        // Under a parent scaled 0.5, this needs a local scale of 2.
        Assert.Equal(1, a.Transform.LossyScale.X, 3);

        // b is already a's parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => b.Transform.SetParent(a.Transform));
        // Passing false keeps the local values, which without a parent are also the world values.
        a.Transform.SetParent(null, false);
        AssertClose(a.Transform.LocalPosition, a.Transform.Position);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
