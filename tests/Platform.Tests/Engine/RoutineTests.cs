/*
 * Checks coroutines and delayed calls: when they resume, what stops them, and how waits treat the
 * time scale. Most tests start the Count routine on an empty Runner component, advance a
 * HeadlessHost and read the progress from a list. A routine runs to its first yield inside
 * StartCoroutine, so its first entry exists before any frame has run.
 */
using System.Collections;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Engine;

public sealed class RoutineTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// Logs before each yield, and logs "done" only when resumed after the last one. With times = 2
    /// the entries are f0, f1 and f.done: the first at the start, the others after one resumption
    /// each.
    /// </summary>
    private static IEnumerator Count(List<string> log, string label, YieldInstruction? wait, int times)
    {
        for (int i = 0; i < times; i++)
        {
            log.Add($"{label}{i}");
            yield return wait;
        }
        log.Add($"{label}.done");
    }

    [Fact]
    public void RoutineRunsToItsFirstYieldAtOnceThenOncePerFrame()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        var routine = runner.StartCoroutine(Count(log, "f", null, 2));
        Assert.Equal(new[] { "f0" }, log);
        host.Frame();
        host.Frame();
        Assert.Equal(new[] { "f0", "f1", "f.done" }, log);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void RoutinesStopWithTheirComponent(string how)
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        runner.StartCoroutine(Count(log, "x", null, 100));
        host.Frame();
        switch (how)
        {
            case "disable": runner.Enabled = false; break;
            case "deactivate": runner.GameObject.SetActive(false); break;
            default: EngineObject.Destroy(runner.GameObject); break;
        }
        host.Frame();
        // Counted after a further frame, by which time the destruction has also taken effect.
        int count = log.Count;
        if (how != "destroy")
        {
            // Enabling the component again must not revive the routine. The destroyed runner is
            // left out, having nothing to enable.
            runner.Enabled = true;
            runner.GameObject.SetActive(true);
        }
        host.Step(0.5f);
        Assert.Equal(count, log.Count);
    }

    [Fact]
    public void ScaledWaitsHoldAtTimeScaleZeroWhileRealTimeWaitsRun()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        runner.StartCoroutine(Count(log, "scaled", new WaitForSeconds(0.5f), 1));
        runner.StartCoroutine(Count(log, "real", new WaitForSecondsRealtime(0.5f), 1));
        Time.TimeScale = 0f;
        // A full second passes in real time but none in scaled time, so only the real-time wait of
        // 0.5 s can end.
        host.Step(1f);
        Assert.Contains("real.done", log);
        Assert.DoesNotContain("scaled.done", log);

        Time.TimeScale = 1f;
        // The scaled wait still needs its whole 0.5 s, which this step covers.
        host.Step(0.6f);
        Assert.Contains("scaled.done", log);
    }

    [Fact]
    public void WaitsForSecondsConditionsNestedRoutinesAndOtherRoutines()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        bool flag = false;

        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.3f);
            log.Add("inner");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it to its end before this routine goes on.
            yield return Inner();
            log.Add("after-inner");
            yield return new WaitUntil(() => flag);
            log.Add("after-flag");
        }

        IEnumerator Watcher(Coroutine other)
        {
            yield return other;
            log.Add("watcher");
        }

        var outer = runner.StartCoroutine(Outer());
        runner.StartCoroutine(Watcher(outer));
        host.Step(0.25f);
        Assert.Empty(log);
        // Brings the total to 0.35 s, past the inner 0.3 s wait. The outer routine goes on within
        // the same step, up to its wait for the flag.
        host.Step(0.1f);
        Assert.Equal(new[] { "inner", "after-inner" }, log);
        flag = true;
        host.Frame();
        // A second frame leaves room for the watcher to resume after the routine it waits on has
        // ended.
        host.Frame();
        Assert.Equal(new[] { "inner", "after-inner", "after-flag", "watcher" }, log);
    }

    [Fact]
    public void StopCoroutineEndsOnlyThatRoutine()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        var a = runner.StartCoroutine(Count(log, "a", null, 10));
        runner.StartCoroutine(Count(log, "b", null, 10));
        runner.StopCoroutine(a);
        host.Step(0.1f);
        // Only a0 was logged, by StartCoroutine itself, before the stop. Reaching b3 takes three
        // resumptions, so the other routine went on.
        Assert.Single(log, l => l.StartsWith('a'));
        Assert.Contains("b3", log);
    }

    [Fact]
    public void InvokeRepeatingCallsAtItsRateUntilCancelledAndInvokeDiesWithItsComponent()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        int repeats = 0, once = 0;
        runner.InvokeRepeating(() => repeats++, 0.5f, 0.25f);
        // Ends just short of the first call at 0.5 s.
        host.Step(0.45f);
        Assert.Equal(0, repeats);
        host.Step(0.55f); // t = 1.0: calls at 0.5, 0.75, 1.0
        Assert.Equal(3, repeats);
        runner.CancelInvoke();
        host.Step(1f);
        Assert.Equal(3, repeats);

        runner.Invoke(() => once++, 0.2f);
        // Shows that the call was pending, so the zero below comes from destroying its component
        // and not from a call that was never scheduled.
        Assert.True(runner.IsInvoking());
        EngineObject.Destroy(runner.GameObject);
        host.Step(0.5f);
        Assert.Equal(0, once);
    }
}
