/*
 * Checks when tweens start, how they land on their end values, and how delay, time scale and loops
 * shape their time. TweenWorld advances the clock in steps of 0.25 s unless a test passes its own
 * frame length. Values are compared exactly, since a tween has to finish on the given number and
 * not merely near it.
 */
using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Frame lengths need not divide the duration: 0.45 s at 144 frames a second is 64.8 frames, so
    /// the last frame overshoots and must be cut back to the end. Back and Elastic also leave the
    /// range between start and end on the way.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, Ease.OutQuad)]
    [InlineData(0.3f, 1f / 30f, Ease.OutBack)]
    [InlineData(0.7f, 0.1f, Ease.InOutElastic)]
    [InlineData(0.45f, 1f / 144f, Ease.OutBounce)]
    public void MoveEndsExactlyOnItsEndValue(float duration, float frame, Ease ease)
    {
        using var world = new TweenWorld();
        var obj = new GameObject("mover");
        obj.Transform.Position = new Vector3(0.1f, -0.7f, 0f);
        var end = new Vector3(0.3f, 1.9f, 0.2f);
        int completions = 0;
        var tween = obj.Transform.MoveTo(end, duration).SetEase(ease).OnComplete(() => completions++);

        world.Until(() => !tween.IsActive, frame);

        Assert.Equal(end, obj.Transform.Position);
        Assert.Equal(1, completions);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// In float arithmetic start + (end - start) need not give end again, so the end value has to
    /// be written as it is. The yoyo asks the same of the start value on the way back.
    /// </summary>
    [Theory]
    [InlineData(3.15f, -1.34f)]
    [InlineData(-3.6f, 9.8f)]
    [InlineData(9f, -8.13f)]
    public void FloatEndsExactlyWhereRoundingWouldMissIt(float start, float end)
    {
        using var world = new TweenWorld();
        var obj = new GameObject("slider");
        obj.Transform.LocalPosition = new Vector3(0, start, 0);
        var tween = obj.Transform.LocalMoveYTo(end, 0.5f).SetLoops(2, LoopType.Yoyo);

        // Two frames are exactly one 0.5 s loop, so the value is read at the turning point.
        world.Frames(2);
        Assert.Equal(end, obj.Transform.LocalPosition.Y);
        world.Until(() => !tween.IsActive);
        Assert.Equal(start, obj.Transform.LocalPosition.Y);
    }

    [Fact]
    public void DelayHoldsTheStartAndTheStartIsReadWhenTheDelayEnds()
    {
        using var world = new TweenWorld();
        var obj = new GameObject("mover");
        int starts = 0;
        obj.Transform.MoveTo(new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        // Two frames use up the delay of 0.5 s exactly, and the tween has still not started.
        world.Frames(2);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        Assert.Equal(0, starts);

        // Moved during the delay, so the start must be read as 2: one frame later the tween is a
        // quarter of the way from 2 to 4, at 2.5. A start read at creation would give 1.
        obj.Transform.Position = new Vector3(2, 0, 0);
        world.Frames(1);
        Assert.Equal(new Vector3(2.5f, 0, 0), obj.Transform.Position);
        Assert.Equal(1, starts);

        world.Frames(3);
        Assert.Equal(new Vector3(4, 0, 0), obj.Transform.Position);
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledTweensWhileUnscaledOnesRun()
    {
        using var world = new TweenWorld();
        // -1 lies outside the tweened range, so it shows that the setter has not been called.
        float scaled = -1f, unscaled = -1f;
        var held = Tweens.Value(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear).SetDelay(0.25f);
        var running = Tweens.Value(0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetDelay(0.25f).SetUpdate(true);
        Time.TimeScale = 0f;

        // Delay and duration add up to 1.25 s, which is five frames. The tween with
        // SetUpdate(true) finishes in that time, while the other one stays in its delay but still
        // counts as playing.
        world.Frames(5);
        Assert.Equal(-1f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.False(running.IsActive);
        Assert.True(held.IsPlaying);

        Time.TimeScale = 1f;
        world.Frames(6);
        Assert.Equal(1f, scaled);
    }

    /// <summary>
    /// An inner loop boundary shows the start of the next loop, so Restart reads 0 at 1 s, but the
    /// final boundary reads the end value, 1. Incremental adds the range again and goes from 1 to
    /// 2. With -1 loops the tween does not complete, and at 2 s Restart reads 0 once more.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, new[] { 0.5f, 0f, 0.5f, 1f }, true)]
    [InlineData(LoopType.Yoyo, 2, new[] { 0.5f, 1f, 0.5f, 0f }, true)]
    [InlineData(LoopType.Incremental, 2, new[] { 0.5f, 1f, 1.5f, 2f }, true)]
    [InlineData(LoopType.Restart, -1, new[] { 0.5f, 0f, 0.5f, 0f }, false)]
    [InlineData(LoopType.Yoyo, -1, new[] { 0.5f, 1f, 0.5f, 0f }, false)]
    public void LoopsLandOnTheirBoundaries(LoopType type, int loops, float[] everyHalfSecond, bool completes)
    {
        using var world = new TweenWorld();
        float value = 0f;
        int steps = 0, completions = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);

        foreach (float expected in everyHalfSecond)
        {
            world.Frames(2);
            Assert.Equal(expected, value);
        }

        // Two loop ends are passed in 2 s, and the last one counts as a step even when it also
        // completes the tween.
        Assert.Equal(2, steps);
        Assert.Equal(completes ? 1 : 0, completions);
        Assert.Equal(!completes, tween.IsActive);
    }

    [Fact]
    public void TweenCreatedInACallbackStartsOnTheNextFrame()
    {
        using var world = new TweenWorld();
        Tweener<float>? follower = null;
        float value = -1f;
        // The first tween lasts exactly one frame, so its follower is created while that frame's
        // tweens are being updated.
        Tweens.Value(0f, 1f, 0.25f, _ => { }).OnComplete(() => follower = Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear));

        world.Frames(1);
        Assert.NotNull(follower);
        Assert.Equal(-1f, value);
        // The finished tween has already left the count, and the follower is in it before its
        // first update.
        Assert.Equal(1, Tweens.PlayingCount);

        world.Frames(1);
        // The follower's first update covers one whole frame, with no time carried over from the
        // tween before it.
        Assert.Equal(0.25f, value);
    }
}
