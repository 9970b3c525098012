/*
 * Checks the event bus: subscribing, notifying and removing by topic, and what happens when a
 * callback throws. Listener notes its calls as "name:data", so the tests can compare exactly who
 * was called and with what.
 */
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Foundation;

public sealed class ObserverTests
{
    private sealed class Listener
    {
        public readonly List<string> Calls = new();
        public string Name = "";
        public void OnEvent(object? data) => Calls.Add($"{Name}:{data}");
        public void Throw(object? data) => throw new InvalidOperationException("listener broke");
    }

    [Fact]
    public void DeliversInSubscriptionOrderCountsDuplicatesAndRemovesOneEqualCallback()
    {
        using var host = new HeadlessHost();
        var bus = new Observer();
        var log = new List<string>();
        var a = new Listener { Name = "A" };
        var b = new Listener { Name = "B" };
        bus.AddObserver("k", a.OnEvent);
        bus.AddObserver("k", b.OnEvent);
        bus.AddObserver("k", a.OnEvent);
        bus.Notify("k", 1);
        // A callback subscribed twice is called twice for one notification; the bus does not merge
        // duplicates.
        Assert.Equal(new[] { "A:1", "A:1" }, a.Calls);
        Assert.Equal(new[] { "B:1" }, b.Calls);

        // A freshly built callback for the same object and method is equal to the subscribed one.
        bus.RemoveObserver("k", new Observer.CallBackObserver(a.OnEvent));
        a.Calls.Clear();
        bus.Notify("k");
        // Removal took away one of the two equal subscriptions, so one call remains. The text ends
        // at the colon because null data formats as nothing.
        Assert.Equal(new[] { "A:" }, a.Calls);

        // Removing from a topic without subscribers and notifying one are both harmless, and the
        // count for such a topic is 0.
        bus.RemoveObserver("never-used", a.OnEvent);
        bus.Notify("nobody-listens");
        Assert.Equal(0, bus.CountObservers("nobody-listens"));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheNextStillRuns()
    {
        using var host = new HeadlessHost(console: false);
        var bus = new Observer();
        var broken = new Listener();
        var after = new Listener { Name = "after" };
        bus.AddObserver("Topic", broken.Throw);
        bus.AddObserver("Topic", after.OnEvent);

        bus.Notify("Topic");
        bus.Notify("Topic", 5);

        Assert.Equal(new[] { "after:", "after:5" }, after.Calls);
        Assert.Equal(2, host.Errors.Count);
        Assert.StartsWith("Observer failed to notify: Topic", host.Errors[0]);
        // The log text depends on the data: without data it names the topic, while with data (here
        // 5) it has the same prefix but leaves the topic out.
        Assert.StartsWith("Observer failed to notify: ", host.Errors[1]);
        Assert.DoesNotContain("Topic", host.Errors[1]);
    }
}
