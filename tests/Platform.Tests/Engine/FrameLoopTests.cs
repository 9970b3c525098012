/*
 * Drives HeadlessHost frames of chosen lengths and compares the exact order in which callbacks,
 * coroutines, delayed calls and destruction happen. FrameRecorder components write to a shared
 * list, mostly cleared after a zero-length warm-up frame so that only the frames under test are
 * compared. Other tests count fixed steps to show the cap and what becomes of leftover time, or
 * create components in the middle of a frame to show when their Start runs.
 */
using System.Collections;
using System.Numerics;
using ZanyxMerge.Platform;
using ZanyxMerge.Platform.Tests.Physics;

namespace ZanyxMerge.Platform.Tests.Engine;

/// <summary>What the frame loop promises: the order of one frame, the cap on fixed steps, Start before everything else.</summary>
public sealed class FrameLoopTests
{
    /// <summary>
    /// Log and Label are assigned after AddComponent has already run Awake, so that note lands in
    /// the recorder's initial list. This is why no expected log holds an Awake entry.
    /// </summary>
    private static FrameRecorder Recorder(string label, List<string> log)
    {
        var recorder = new GameObject(label).AddComponent<FrameRecorder>();
        recorder.Log = log;
        recorder.Label = label;
        return recorder;
    }

    /// <summary>
    /// StartCoroutine runs this up to its yield at once, so the note marks the moment when the wait
    /// ends.
    /// </summary>
    private static IEnumerator After(YieldInstruction? wait, List<string> log, string note)
    {
        yield return wait;
        log.Add(note);
    }

    private sealed class DestroyProbe : Component
    {
        public Action? Destroyed;
        protected internal override void OnDestroy() => Destroyed?.Invoke();
    }

    [Fact]
    public void OneFrameRunsItsPhasesInTheDocumentedOrder()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = Recorder("a", log);
        var doomed = new GameObject("doomed").AddComponent<DestroyProbe>();
        doomed.Destroyed = () => log.Add("destroyed");
        // Gets Start and the first Update out of the way, so that the log then holds a single
        // ordinary frame.
        host.Runtime.Tick(0f);
        log.Clear();

        a.StartCoroutine(After(WaitForFixedUpdate.Instance, log, "fixed-step routine"));
        a.StartCoroutine(After(null, log, "frame routine"));
        a.StartCoroutine(After(WaitForEndOfFrame.Instance, log, "end-of-frame routine"));
        a.Invoke(() => log.Add("delayed call"), 0f);
        // Both requests are made during Update, yet neither may act there: the posted call comes
        // after the delayed call, and the destruction comes last in the frame.
        a.OnUpdate = () =>
        {
            SynchronizationContext.Current!.Post(_ => log.Add("posted continuation"), null);
            EngineObject.Destroy(doomed.GameObject);
        };
        host.Runtime.Tick(0.03f); // one fixed step

        Assert.Equal(
            ["a.FixedUpdate", "fixed-step routine", "a.Update", "frame routine", "delayed call", "posted continuation",
             "a.LateUpdate", "end-of-frame routine", "destroyed"],
            log);
    }

    // Steps of 10 ms make the cap show before the longest frame the clock accepts; the next short frame
    // shows whether what was owed was kept (it adds up to one more step) or dropped.
    [Theory]
    [InlineData(0.155f, 15, 1)]
    [InlineData(0.165f, 16, 0)]
    [InlineData(0.175f, 16, 0)]
    [InlineData(0.3f, 16, 0)]
    public void AFrameRunsAtMostSixteenFixedStepsAndDropsWhatItCouldNotRun(float frame, int steps, int stepsInTheNextFrame)
    {
        using var host = new HeadlessHost();
        Time.FixedDeltaTime = 0.01f;
        var log = new List<string>();
        Recorder("r", log);
        host.Runtime.Tick(0f);

        log.Clear();
        host.Runtime.Tick(frame);
        Assert.Equal(steps, log.Count(l => l == "r.FixedUpdate"));
        log.Clear();
        // After 0.155 s, 15 steps leave 5 ms, and 7 ms more makes 12 ms, enough for one step.
        // After 0.165 s the sixteenth step reaches the cap and the remaining 5 ms is dropped, so 7
        // ms alone gives none.
        host.Runtime.Tick(0.007f);
        Assert.Equal(stepsInTheNextFrame, log.Count(l => l == "r.FixedUpdate"));
    }

    [Fact]
    public void AHalfSecondFramePlaysAThirdOfASecondWithSixteenStepsAndNoCatchingUpAfter()
    {
        using var host = new HeadlessHost();
        Time.FixedDeltaTime = 0.02f;
        var log = new List<string>();
        var r = Recorder("r", log);
        float seenDelta = 0f;
        r.OnUpdate = () => seenDelta = Time.DeltaTime;
        host.Runtime.Tick(0f);

        log.Clear();
        host.Runtime.Tick(0.5f);
        // The half second is cut to 1/3 s, which holds 16 steps of 0.02 s. Fixed time therefore
        // ends at 0.32 while game time ends at 0.3333.
        Assert.Equal(16, log.Count(l => l == "r.FixedUpdate"));
        Assert.Equal(1f / 3f, seenDelta, 4);
        Assert.Equal(1f / 3f, Time.GameTime, 4);
        Assert.Equal(0.32f, Time.FixedTime, 4);

        log.Clear();
        // The 0.0133 s left over plus this 0.01 s would make 0.0233 s, enough for a step, so
        // seeing none proves that the remainder was dropped.
        host.Runtime.Tick(0.01f);
        Assert.DoesNotContain("r.FixedUpdate", log);
    }

    [Fact]
    public void AComponentCreatedInUpdateStartsAtTheTopOfTheNextFrameBeforeItsFixedSteps()
    {
        using var host = new HeadlessHost();
        Time.FixedDeltaTime = 0.02f;
        var log = new List<string>();
        // The maker gets a list of its own, which keeps its callbacks out of the compared log.
        var maker = Recorder("maker", new List<string>());
        maker.OnUpdate = () =>
        {
            // The hook runs in both frames; without this check the second would create another
            // "made".
            if (host.Find("made") is null) Recorder("made", log);
        };

        log.Add("creating frame");
        host.Runtime.Tick(0f);
        log.Add("next frame");
        // 0.05 s holds two steps of 0.02 s, and Start must come before both.
        host.Runtime.Tick(0.05f);
        Assert.Equal(
            ["creating frame",
             "next frame", "made.Start", "made.FixedUpdate", "made.FixedUpdate", "made.Update", "made.LateUpdate"],
            log);
    }

    // The ball rests on the floor from the start, so the contact comes in the frame's first step of five.
    [Fact]
    public void AComponentCreatedInAContactCallbackStartsAfterTheFixedStepsAndBeforeUpdate()
    {
        using var host = new HeadlessHost();
        Time.FixedDeltaTime = 0.02f;
        var log = new List<string>();
        Recorder("clock", log);
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 0.45f));
        ball.AddComponent<ContactRecorder>().OnEnter = _ =>
        {
            // Keeps a later contact from logging again or creating a second recorder.
            if (host.Find("made") is not null) return;
            log.Add("contact");
            Recorder("made", log);
        };
        host.Runtime.Tick(0f);
        log.Clear();

        log.Add("contact frame");
        // 0.11 s gives five steps and leaves 0.01 s; with the next 0.035 s that makes 0.045 s, so
        // two steps follow. The new component gets no FixedUpdate among the five, although it
        // exists from the first.
        host.Runtime.Tick(0.11f);
        log.Add("next frame");
        host.Runtime.Tick(0.035f);
        Assert.Equal(
            ["contact frame", "clock.FixedUpdate", "contact",
             "clock.FixedUpdate", "clock.FixedUpdate", "clock.FixedUpdate", "clock.FixedUpdate",
             "made.Start", "clock.Update", "made.Update", "clock.LateUpdate", "made.LateUpdate",
             "next frame", "clock.FixedUpdate", "made.FixedUpdate", "clock.FixedUpdate", "made.FixedUpdate",
             "clock.Update", "made.Update", "clock.LateUpdate", "made.LateUpdate"],
            log);
    }
}
