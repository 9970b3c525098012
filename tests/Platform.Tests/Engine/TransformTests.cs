/*
 * Checks how a transform combines its parent's placement with its own, what reparenting keeps, and
 * when its version counters move. Expected values are either worked out by hand or taken from a
 * second transform placed through the separate setters. Each test creates a `HeadlessHost` before
 * its objects and disposes of it at the end.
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

        // Scale applies first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns by 90 degrees to (0, 2, 0) and moves to (10, 2, 0).
        AssertClose(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);
        Assert.Equal(2, child.Transform.LossyScale.X, 3);

        child.Transform.Position = new Vector3(10, 4, 0);
        // The setter runs the same steps backwards: (10, 4, 0) less the parent's position is (0,
        // 4, 0), turned back it is (4, 0, 0), and halved it is (2, 0, 0).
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
        // Under a parent of scale 0.5 the world scale stays 1 only if the local scale becomes 2.
        Assert.Equal(1, a.Transform.LossyScale.X, 3);

        // `b` is already the parent of `a`, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => b.Transform.SetParent(a.Transform));
        // With `false` the local values are kept instead, so the object jumps in the world: its
        // local position under `b` was (8, 6, 0), and that is now its world position.
        a.Transform.SetParent(null, false);
        AssertClose(a.Transform.LocalPosition, a.Transform.Position);
    }

    [Fact]
    public void VersionCountsEveryChangeOfPlacementOrParentAndNoRead()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        var parent = new GameObject("p").Transform;
        var changes = new Action[]
        {
            () => t.Position = new Vector3(1, 2, 3),
            () => t.Rotation = 30,
            () => t.LocalScale = new Vector3(2, 2, 1),
            () => t.SetPose2D(new Vector2(4, 5), 60),
            () => t.SetParent(parent),
            () => t.SetParent(null, false),
        };
        foreach (var change in changes)
        {
            int before = t.Version;
            change();
            // Only a difference is required, so a change may raise the version by more than one.
            Assert.NotEqual(before, t.Version);
        }

        int version = t.Version, scaleVersion = t.ScaleVersion;
        _ = t.Position;
        _ = t.Rotation;
        _ = t.LossyScale;
        _ = t.LocalToWorld;
        Assert.Equal(version, t.Version);
        t.Position = new Vector3(0, 0, 1);
        t.Rotation = 0;
        Assert.Equal(scaleVersion, t.ScaleVersion); // a move is no change of scale
        t.LocalScale = Vector3.One;
        Assert.NotEqual(scaleVersion, t.ScaleVersion);
    }

    [Fact]
    public void SetPose2DPlacesAsSettingPositionThenRotation()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(1, -2, 5);
        parent.Transform.Rotation = 40;
        parent.Transform.LocalScale = new Vector3(2, 3, 1);
        foreach (var owner in new[] { null, parent.Transform })
        {
            var expected = new GameObject("e", owner).Transform;
            var actual = new GameObject("a", owner).Transform;
            // A depth of 7, which is 12 in the world under the parent at 5, shows whether
            // `SetPose2D` leaves Z alone.
            expected.LocalPosition = actual.LocalPosition = new Vector3(0.5f, 0.25f, 7);
            expected.Position = new Vector3(3, 4, expected.Position.Z);
            expected.Rotation = -75;
            actual.SetPose2D(new Vector2(3, 4), -75);

            // Exact equality, not `AssertClose`: both routes must give the very same floats, also
            // under a rotated parent with uneven scale.
            Assert.Equal(expected.LocalPosition, actual.LocalPosition);
            Assert.Equal(expected.LocalEulerAngles, actual.LocalEulerAngles);
            Assert.Equal(expected.Position, actual.Position);
            Assert.Equal(expected.Rotation, actual.Rotation);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
