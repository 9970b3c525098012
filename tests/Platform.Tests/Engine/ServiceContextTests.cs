/*
 * Checks the runtime's service container: how services are keyed, created, replaced and removed,
 * and how they are disposed with the runtime. Probe objects write their names to a shared list on
 * disposal, which gives the order.
 */
namespace ZanyxMerge.Platform.Tests.Engine;

public sealed class ServiceContextTests
{
    private sealed class Probe(string name, List<string> disposed, bool throws = false) : IDisposable
    {
        public void Dispose()
        {
            // Recorded before the throw, so a failing probe still appears in the order.
            disposed.Add(name);
            if (throws) throw new InvalidOperationException(name + " failed");
        }
    }

    private interface IOther;

    private sealed class Other : IOther;

    [Fact]
    public void AServiceIsKeyedByItsTypeMadeOnceAndReplacedOrRemovedOnlyByItsOwner()
    {
        using var runtime = new GameRuntime();
        var services = runtime.Services;
        Assert.Null(services.Get<IOther>());
        int made = 0;
        var first = services.GetOrCreate<IOther>(() => { made++; return new Other(); });
        // The second factory must not run, which the counter confirms.
        Assert.Same(first, services.GetOrCreate<IOther>(() => { made++; return new Other(); }));
        Assert.Equal(1, made);

        var second = new Other();
        services.Set<IOther>(second);
        Assert.Same(second, services.Get<IOther>());
        // The key is the type argument given to Set, not the object's own class.
        Assert.Null(services.Get<Other>());
        // A component leaving takes out only itself, never what replaced it.
        Assert.False(services.Remove<IOther>(first));
        Assert.True(services.Remove<IOther>(second));
        Assert.False(services.Has<IOther>());
    }

    [Fact]
    public void DisposingTheRuntimeDisposesItsServicesNewestFirstEvenWhenOneFails()
    {
        var disposed = new List<string>();
        var runtime = new GameRuntime();
        // Replaced or taken out: no longer the context's to dispose.
        runtime.Services.Set(new Probe("replaced", disposed));
        // Both calls infer Probe as the key, so this one replaces the probe before it.
        runtime.Services.Set(new Probe("first", disposed));
        // A different type argument gives this probe a slot of its own beside "first".
        runtime.Services.Set<IDisposable>(new Probe("failing", disposed, throws: true));
        runtime.Services.Set<object>(new Probe("removed", disposed));
        runtime.Services.Remove<object>();
        var errors = new List<string>();
        runtime.Log.WriteToConsole = false;
        runtime.Log.MessageLogged += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };

        runtime.Dispose();

        // "failing" was set later and so goes first; its exception is logged and does not keep
        // "first" from being disposed.
        Assert.Equal(["failing", "first"], disposed);
        Assert.Contains(errors, e => e.Contains("failing failed"));
    }
}
