/*
 * Checks that a singleton's Instance looks for another loaded component once the one it returned
 * is destroyed, and gives null with a logged error when there is none.
 */
using DesignPattern;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Foundation;

public sealed class SingletonComponentTests
{
    private sealed class Manager : SingletonComponent<Manager>
    {
    }

    [Fact]
    public void FindsTheLoadedComponentAgainAfterTheCachedOneIsDestroyedAndLogsWhenNoneIsLoaded()
    {
        using var host = new HeadlessHost(console: false);
        var first = new GameObject("first").AddComponent<Manager>();
        Assert.Same(first, Manager.Instance);

        EngineObject.Destroy(first.GameObject);
        // The frame lets the destruction take effect before Instance is read again.
        host.Frame();
        var second = new GameObject("second").AddComponent<Manager>();
        Assert.Same(second, Manager.Instance);

        EngineObject.Destroy(second.GameObject);
        host.Frame();
        Assert.Null(Manager.Instance);
        Assert.Contains("Manager == null", host.Errors);
    }
}
