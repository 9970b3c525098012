/*
 * Checks that awaits in a component resume on the main thread, follow the time scale unless real
 * time is asked for, and end with the component. AsyncUser launches one task from Start and logs a
 * stage, thread id and frame number after each await; the tests step a HeadlessHost and read that
 * log.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Platform.Tests.Engine;

public sealed class AsyncTests
{
    private sealed class AsyncUser : Component
    {
        public readonly List<(string What, int Thread, int Frame)> Log = new();
        public int DelayMs = 200;
        public bool RealTime;

        protected internal override void Start() => Run().Forget();

        private async Task Run()
        {
            await GameTask.Delay(DelayMs, RealTime, DestroyCancellationToken);
            Log.Add(("delay", Environment.CurrentManagedThreadId, Time.FrameCount));
            await GameTask.NextFrame(DestroyCancellationToken);
            Log.Add(("frame", Environment.CurrentManagedThreadId, Time.FrameCount));
            // Leaves the main thread on purpose, so the entry below shows that a thread-pool await
            // comes back to it as well.
            await Task.Run(() => Thread.Sleep(1));
            Log.Add(("pool", Environment.CurrentManagedThreadId, Time.FrameCount));
        }
    }

    [Fact]
    public void ContinuationsResumeOnTheMainThreadInsideFrames()
    {
        using var host = new HeadlessHost();
        var user = new GameObject("u").AddComponent<AsyncUser>();
        int main = Environment.CurrentManagedThreadId;

        // 0.15 s is short of the 200 ms delay; the next step brings the total to 0.25 s.
        host.Step(0.15f);
        Assert.Empty(user.Log);
        host.Step(0.1f);
        Assert.Equal("delay", user.Log[0].What);
        // The pool work takes wall-clock time, so the number of frames needed is not fixed.
        Assert.True(host.RunUntil(() => user.Log.Count == 3, TimeSpan.FromSeconds(5)));

        Assert.All(user.Log, entry => Assert.Equal(main, entry.Thread));
        Assert.True(user.Log[1].Frame > user.Log[0].Frame);
    }

    [Fact]
    public void ScaledDelayHoldsAtTimeScaleZeroAndRealDelayDoesNot()
    {
        using var host = new HeadlessHost();
        Time.TimeScale = 0f;
        var scaled = new GameObject("s").AddComponent<AsyncUser>();
        var real = new GameObject("r").AddComponent<AsyncUser>();
        // Setting this after AddComponent is early enough, because Start reads it only once a
        // frame runs.
        real.RealTime = true;
        host.Step(0.5f);
        Assert.Empty(scaled.Log);
        Assert.NotEmpty(real.Log);
    }

    [Fact]
    public void DestroyingTheComponentCancelsItsWaits()
    {
        using var host = new HeadlessHost();
        var user = new GameObject("u").AddComponent<AsyncUser>();
        // Runs Start, so the delay is already pending when the object is destroyed.
        host.Frame();
        EngineObject.Destroy(user.GameObject);
        host.Step(0.5f);
        Assert.Empty(user.Log);
        Assert.Empty(host.Errors);
    }
}
