/*
 * Checks how the object pool hands out, takes back and expires objects. An object becomes free
 * through DeActiveObject, and a later request under the template's name gets it back unless it was
 * destroyed. Expiry is tested with a hand-driven clock in place of TimePool.Now.
 */
using PoolingObject.Runtime;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Foundation;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// The factory names its object "raw" while the template is called "ScoreLabel", which lets a
    /// test see that the pool renames what it creates.
    /// </summary>
    private static readonly Template Label = new("ScoreLabel", parent => new GameObject("raw", parent), "Assets/Test/ScoreLabel");

    [Fact]
    public void ReusesAFreeObjectOnlyAfterItIsPutAwayAndSkipsDestroyedOnes()
    {
        using var host = new HeadlessHost();
        var pool = new GameObject("pool").AddComponent<ObjectPool>();
        var parent = new GameObject("canvas").Transform;

        var a = pool.GetObjectContentParent("ScoreLabel", Label, parent)!;
        var b = pool.GetObjectContentParent("ScoreLabel", Label, parent)!;
        Assert.NotSame(a, b);
        Assert.Equal("ScoreLabel", a.Name);

        pool.DeActiveObject(a);
        Assert.Same(a, pool.GetObjectContentParent("ScoreLabel", Label, parent));

        pool.DeActiveObject(a);
        EngineObject.Destroy(a);
        host.Frame();
        var c = pool.GetObjectContentParent("ScoreLabel", Label, parent)!;
        Assert.NotSame(a, c);
        // The three entries are a, b and c: the destroyed a is still listed, and c is a new
        // object, not the b still in use.
        Assert.Equal(3, pool.ObjectsNamed("ScoreLabel").Count);
    }

    /// <summary>
    /// The search uses the requested name "Other", but new objects are filed under the template's
    /// "ScoreLabel", so the freed one is not found and a second is created.
    /// </summary>
    [Fact]
    public void ARequestUnderAnotherNameThanTheTemplatesNeverFindsAFreeObject()
    {
        using var host = new HeadlessHost();
        var pool = new GameObject("pool").AddComponent<ObjectPool>();
        var first = pool.GetObjectContentParent("Other", Label, null)!;
        pool.DeActiveObject(first);
        var second = pool.GetObjectContentParent("Other", Label, null)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.ObjectsNamed("ScoreLabel").Count);
    }

    [Fact]
    public void PreCreatedObjectsExpireAfterStayingUnused()
    {
        using var host = new HeadlessHost();
        double clock = 1000;
        var previous = TimePool.Now;
        TimePool.Now = () => clock;
        try
        {
            Templates.Register(Label);
            var pool = new GameObject("pool").AddComponent<ObjectPool>();
            pool.timeVisit = 2f;
            pool.InitObjectPool(Label.Address);
            host.Step(0.1f);
            var created = Assert.Single(pool.allObject);
            Assert.False(created.ActiveSelf);
            Assert.True(pool.generationObjectCompleted);

            // Two times must advance: the pool's clock by the 2 s of timeVisit, and the host by
            // enough frames for the pool to notice.
            clock += 2;
            host.Step(2.1f);
            Assert.False(created);
        }
        finally
        {
            // The clock is static, so leaving the fake in place would affect later tests.
            TimePool.Now = previous;
        }
    }
}
