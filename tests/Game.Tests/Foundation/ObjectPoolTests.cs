using PoolingObject.Runtime;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Foundation;

public sealed class ObjectPoolTests
{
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
        Assert.Equal(3, pool.ObjectsNamed("ScoreLabel").Count);
    }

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

    [Theory]
    [InlineData("pre-created")]
    [InlineData("taken without a parent")]
    public void AnObjectPutAwayWithItsTimerExpiresAfterStayingUnused(string how)
    {
        var clock = new ManualClock(new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc));
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(clock));
        Templates.Register(Label);
        var pool = new GameObject("pool").AddComponent<ObjectPool>();
        pool.timeVisit = 2f;
        GameObject created;
        if (how == "pre-created")
        {
            pool.InitObjectPool(Label.Address);
            host.Step(0.1f);
            created = Assert.Single(pool.allObject);
            Assert.True(pool.generationObjectCompleted);
        }
        else
        {
            created = pool.GetObjectNotParent(Label.Name, Label)!;
            host.Frame();
            pool.DeActiveObjectTimePool(created);
        }
        Assert.False(created.ActiveSelf);

        clock.Advance(TimeSpan.FromSeconds(1));
        host.Step(1f);
        Assert.True(created);
        clock.Advance(TimeSpan.FromSeconds(1));
        host.Step(1.1f);
        Assert.False(created);
    }
}
