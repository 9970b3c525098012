/*
 * Checks control over running tweens: replay, rewind, kill, a changed end value, and waiting by
 * routine or task. Frames last 0.25 s, so a linear one-second tween moves a quarter per frame, and
 * the asserted values are exact. Counters raised in callbacks show how often an event fired,
 * including times when it must not. The kill test changes the set of tweens from inside an update,
 * where mistakes in iteration would show.
 */
using System.Collections;
using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void KeptTweenReplaysRewindsAndPlaysBackwards()
    {
        using var world = new TweenWorld();
        float value = 0f;
        int starts = 0, completions = 0, rewinds = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnStart(() => starts++).OnComplete(() => completions++).OnRewind(() => rewinds++);

        // Five frames run past the one-second end, yet completion counts once. SetAutoKill(false)
        // keeps the tween usable afterwards.
        world.Frames(5);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal((1f, 1), (value, completions));

        // Play on a completed tween does not start it over; that takes Restart.
        tween.Play();
        world.Frames(1);
        Assert.Equal(1f, value);

        tween.Restart();
        // Restart writes the start value at once and counts as a rewind. OnStart does not fire
        // again during the second run, so starts stays at 1.
        Assert.Equal((0f, 1), (value, rewinds));
        world.Frames(4);
        Assert.Equal((1f, 2, 1), (value, completions, starts));

        tween.Rewind();
        Assert.Equal((0f, 2), (value, rewinds));
        // Unlike Restart, Rewind also stops the tween, so the next frames leave the value at 0.
        Assert.False(tween.IsPlaying);
        world.Frames(2);
        Assert.Equal(0f, value);

        tween.Complete();
        Assert.Equal((1f, 3), (value, completions));
        tween.PlayBackwards();
        world.Frames(2);
        Assert.Equal(0.5f, value);
        // This wait begins during backward play. It must end when the tween stops at its start,
        // although completions stays at 3.
        var wait = tween.WaitForCompletion();
        Assert.True(wait.KeepWaiting);
        world.Frames(2);
        Assert.Equal((0f, 3, 3), (value, completions, rewinds));
        Assert.False(tween.IsPlaying);
        Assert.False(wait.KeepWaiting);
    }

    public enum KillRoute
    {
        Itself,
        ItselfCompleting,
        ById,
        ByTarget,
    }

    [Theory]
    [InlineData(KillRoute.Itself)]
    [InlineData(KillRoute.ItselfCompleting)]
    [InlineData(KillRoute.ById)]
    [InlineData(KillRoute.ByTarget)]
    public void KillingATweenFromItsOwnUpdateIsSafe(KillRoute route)
    {
        using var world = new TweenWorld();
        var owner = new object();
        float before = 0f, self = 0f, after = 0f, spawned = -1f;
        int updates = 0, kills = 0, completions = 0;
        // These variables are declared ahead because the update callback captures them before they
        // are assigned.
        Tweener<float>? spawn = null;
        Tweener<float> later = null!;
        // Created before and after the victim, earlier and later surround it in creation order, so
        // the test shows whether a kill in mid-update skips or wrongly runs a neighbour.
        var earlier = Tweens.Value(0f, 1f, 1f, v => before = v).SetEase(Ease.Linear);
        Tweener<float> tween = null!;
        tween = Tweens.Value(0f, 1f, 1f, v => self = v).SetEase(Ease.Linear).SetId("victim").SetTarget(owner)
            .OnKill(() => kills++).OnComplete(() => completions++)
            .OnUpdate(() =>
            {
                updates++;
                switch (route)
                {
                    case KillRoute.Itself: tween.Kill(); break;
                    case KillRoute.ItselfCompleting: tween.Kill(complete: true); break;
                    case KillRoute.ById: Tweens.Kill("victim"); break;
                    case KillRoute.ByTarget: Tweens.Kill(owner); break;
                }
                // In the same callback another tween is killed before its first update and a new
                // one is added, so the set both shrinks and grows while it is being updated.
                later.Kill();
                spawn = Tweens.Value(0f, 1f, 1f, v => spawned = v).SetEase(Ease.Linear);
            });
        later = Tweens.Value(0f, 1f, 1f, v => after = v);
        Assert.True(Tweens.IsTweening(owner));
        Assert.True(Tweens.IsTweening("victim"));

        world.Frames(2);

        Assert.Equal((1, 1), (updates, kills));
        // A plain kill leaves the value of the first frame, 0.25. Killing with complete moves it
        // to 1 and fires OnComplete once, without calling OnUpdate again.
        Assert.Equal(route == KillRoute.ItselfCompleting ? (1f, 1) : (0.25f, 0), (self, completions));
        Assert.False(tween.IsActive);
        Assert.False(Tweens.IsTweening(owner));
        Assert.Equal(0f, after);
        Assert.Equal(0.5f, before);
        // The spawned tween sat out the frame that created it, so it has advanced one frame where
        // earlier has advanced two.
        Assert.Equal(0.25f, spawned);
        Assert.True(spawn!.IsActive);
        Assert.Equal(2, Tweens.PlayingCount);
        Assert.Empty(world.Errors);
    }

    [Theory]
    [InlineData(false, 0f, 10f)]
    [InlineData(true, 5f, 12.5f)]
    public void ChangeEndValueMidFlightHeadsForTheNewEnd(bool snapStartValue, float rightAfter, float halfwayAgain)
    {
        using var world = new TweenWorld();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        world.Frames(2);
        Assert.Equal(5f, value);

        // The full duration starts again in both cases. Without the snap the value returns to 0
        // and is at 10 halfway; with it the run goes from 5 to 20, and halfway is 5 + 7.5 = 12.5.
        tween.ChangeEndValue(20f, snapStartValue);
        Assert.Equal(rightAfter, value);
        Assert.True(tween.IsPlaying);

        world.Frames(2);
        Assert.Equal(halfwayAgain, value);
        world.Frames(2);
        Assert.Equal(20f, value);
        Assert.False(tween.IsActive);
    }

    private sealed class Waiter : Component
    {
        public float? ResumedAt { get; private set; }

        public void Begin(Tween tween) => StartCoroutine(Wait(tween));

        private IEnumerator Wait(Tween tween)
        {
            yield return tween.WaitForCompletion();
            ResumedAt = Time.GameTime;
        }
    }

    [Fact]
    public void RoutinesAndTasksWaitForCompletionOrKill()
    {
        using var world = new TweenWorld();
        var obj = new GameObject("waiter");
        var waiter = obj.AddComponent<Waiter>();
        var finishing = obj.Transform.MoveTo(Vector3.One, 0.5f);
        // At 5 s this tween cannot finish within the three frames played, so its task can end
        // through Kill alone.
        var killed = Tweens.Value(0f, 1f, 5f, _ => { });
        var finished = finishing.AsTask();
        var ended = killed.AsTask();
        waiter.Begin(finishing);

        world.Frames(1);
        Assert.False(finished.IsCompleted);
        Assert.Null(waiter.ResumedAt);

        world.Frames(1);
        Assert.True(finished.IsCompleted);
        world.Frames(1);
        // Routines run before tweens, so the routine resumes on the frame after completion.
        Assert.Equal(0.75f, waiter.ResumedAt);

        Assert.False(ended.IsCompleted);
        // The task completes within the Kill call itself, with no further frame.
        killed.Kill();
        Assert.True(ended.IsCompleted);
    }
}
