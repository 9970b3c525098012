/*
 * Checks when components wake, start, update and are destroyed, and how destroyed objects then
 * compare. Most tests attach a LifecycleRecorder, run frames on a HeadlessHost and compare the
 * recorded callback names. AddComponent runs Awake and OnEnable at once on an active object, while
 * Start waits for a frame and destruction for the frame's end, so it matters whether a check
 * stands before or after a frame.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Engine;

public sealed class LifecycleTests
{
    [Fact]
    public void CallbacksRunInOrderAndStartPrecedesTheFirstUpdate()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        // Reads the recorder's own list, because a list assigned now would miss the Awake and
        // OnEnable that AddComponent has already run.
        var log = go.AddComponent<LifecycleRecorder>().Log;
        Assert.Equal(new[] { "Awake", "OnEnable" }, log);

        host.Frame();
        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, log);

        log.Clear();
        go.SetActive(false);
        host.Frame();
        go.SetActive(true);
        host.Frame();
        // The inactive frame adds nothing, and activating again repeats OnEnable but neither Awake
        // nor Start.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, log);
    }

    [Fact]
    public void ComponentOnAnInactiveObjectWakesWhenActivated()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        // With the parent inactive nothing has woken yet, so this list is in place in time to
        // receive Awake.
        child.AddComponent<LifecycleRecorder>().Log = log;
        host.Frame();
        Assert.Empty(log);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, log);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameThenTheObjectComparesAsGone()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var log = parent.AddComponent<LifecycleRecorder>().Log;
        var child = new GameObject("child", parent.Transform);
        var childRecorder = child.AddComponent<LifecycleRecorder>();
        childRecorder.Log = log;
        childRecorder.Label = "child";
        host.Frame();
        log.Clear();

        bool aliveAfterDestroyCall = false;
        var killer = new GameObject("killer").AddComponent<LifecycleRecorder>();
        killer.OnUpdate = _ =>
        {
            // The killer updates in both frames. Without this check the second would overwrite
            // aliveAfterDestroyCall with false, since the parent compares as null by then.
            if (!parent) return;
            EngineObject.Destroy(parent);
            aliveAfterDestroyCall = parent != null && !parent.IsDestroyed;
        };
        host.Frame();
        host.Frame();

        Assert.True(aliveAfterDestroyCall);
        // The local still holds a reference; it is the engine object's own comparison that reports
        // a destroyed object as null.
        Assert.True(parent == null);
        Assert.False(child);
        Assert.True(childRecorder == null);
        Assert.Contains("OnDestroy", log);
        Assert.Contains("child.OnDestroy", log);
        Assert.True(log.IndexOf("OnDisable") < log.IndexOf("OnDestroy"));
        Assert.Null(host.Find("parent"));
        // Matches the whole entry, so "child.OnDestroy" is not counted.
        Assert.Equal(1, log.Count(l => l == "OnDestroy"));
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var first = go.AddComponent<LifecycleRecorder>();
        var second = go.AddComponent<LifecycleRecorder>();
        EngineObject.Destroy(first);
        host.Frame();
        Assert.False(first);
        Assert.True(go);
        // Both components have the same type, so the lookup has to pass over the destroyed first
        // one.
        Assert.Same(second, go.GetComponent<LifecycleRecorder>());
    }

    [Fact]
    public void DelayedDestroyHappensAfterItsScaledDelay()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // 0.4 s is short of the 0.5 s delay; the next step brings the total to 0.6 s.
        host.Step(0.4f);
        Assert.True(go);
        host.Step(0.2f);
        Assert.False(go);
    }

    [Fact]
    public void TemplateComponentsSeeEachOtherInAwakeAndTheCopyIsNamedAfterTheTemplate()
    {
        using var host = new HeadlessHost();
        LifecycleRecorder? seen = null;
        var template = new Template("Thing", parent =>
        {
            var go = new GameObject("raw", parent);
            // The probe is added before the recorder it looks for, and its callback is set only
            // after AddComponent returns. It can report a recorder only if Awake is held back
            // until the factory has finished.
            go.AddComponent<AwakeProbe>().Found = c => seen = c;
            go.AddComponent<LifecycleRecorder>();
            return go;
        }, "Assets/Things/Thing");

        var root = new GameObject("root");
        var copy = EngineObject.Instantiate(template, root.Transform);

        // The factory named the object "raw", so the template's name must have replaced it.
        Assert.Equal("Thing", copy.Name);
        Assert.Same(root.Transform, copy.Transform.Parent);
        Assert.NotNull(seen);
    }

    private sealed class AwakeProbe : Component
    {
        public Action<LifecycleRecorder?>? Found;
        protected internal override void Awake() => Found?.Invoke(GetComponent<LifecycleRecorder>());
    }

    [Fact]
    public void ExceptionInOneComponentIsLoggedAndTheOthersRun()
    {
        using var host = new HeadlessHost(console: false);
        var log = new List<string>();
        // Created before the good component, so its exception would show if it cut the frame's
        // updates short.
        new GameObject("bad").AddComponent<LifecycleRecorder>().OnUpdate = _ => throw new InvalidOperationException("boom");
        new GameObject("good").AddComponent<LifecycleRecorder>().Log = log;
        host.Frame();
        Assert.Contains("Update", log);
        Assert.Contains(host.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void InstanceIdsAreUniqueAndIncreasing()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        Assert.True(b.InstanceId > a.InstanceId);
    }
}
