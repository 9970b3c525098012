/*
 * Checks TweenAnimation, a component that turns a list of TweenStep entries into tweens, grouped
 * by id. Popup builds the object the tests share in shape: two "show" steps that overlap in time
 * and one separate "nudge" step. The tests play a group or the whole list, step the world, and
 * read the results from the transform and the Fadeable.
 */
using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Tweening;

public class TweenAnimationTests
{
    /// <summary>
    /// A minimal target for the Fade step. Alpha starts at 1, so applying the step's From of 0 is
    /// visible.
    /// </summary>
    private sealed class Fadeable : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    private static (GameObject Popup, TweenAnimation Animation, Fadeable Fade) Popup()
    {
        var popup = new GameObject("popup");
        var fade = popup.AddComponent<Fadeable>();
        var animation = popup.AddComponent<TweenAnimation>();
        animation.Steps.Add(new TweenStep { Id = "show", Kind = TweenStepKind.Scale, From = Vector3.Zero, To = Vector3.One, Duration = 0.5f, Ease = Ease.OutBack });
        // Delayed by 0.25, this step runs from 0.25 to 0.75 and outlasts the scale step, so it
        // sets the length of "show".
        animation.Steps.Add(new TweenStep { Id = "show", Kind = TweenStepKind.Fade, From = Vector3.Zero, To = Vector3.One, Duration = 0.5f, Delay = 0.25f });
        animation.Steps.Add(new TweenStep { Id = "nudge", Kind = TweenStepKind.LocalMove, To = new Vector3(0, 1, 0), Duration = 0.25f });
        return (popup, animation, fade);
    }

    [Fact]
    public void ShowPlaysForwardAndBackwardAndReportsEachEnd()
    {
        using var world = new TweenWorld();
        var (popup, animation, fade) = Popup();
        var ends = new List<string?>();
        animation.OnComplete += ends.Add;

        var show = animation.Play("show");
        Assert.NotNull(show);
        // Play applies both From values at once, before a frame has run and despite the delay on
        // the fade; otherwise the popup would flash at full size.
        Assert.Equal((Vector3.Zero, 0f), (popup.Transform.LocalScale, fade.Alpha));

        world.Frames(1);
        Assert.Equal(0f, fade.Alpha);
        world.Until(() => show.IsComplete);
        Assert.Equal(0.75f, Time.GameTime);
        Assert.Equal((Vector3.One, 1f), (popup.Transform.LocalScale, fade.Alpha));
        // The "nudge" step has another id and must not have moved the popup.
        Assert.Equal(Vector3.Zero, popup.Transform.LocalPosition);
        Assert.Equal(new string?[] { "show" }, ends);

        animation.PlayBackwards("show");
        world.Until(() => !show.IsPlaying);
        Assert.Equal((Vector3.Zero, 0f), (popup.Transform.LocalScale, fade.Alpha));
        // Reaching the start while playing backwards also raises OnComplete with the same id.
        Assert.Equal(new string?[] { "show", "show" }, ends);

        // The finished tween is kept and reused, so playing the id again returns the same
        // instance.
        Assert.Same(show, animation.Play("show"));
        world.Frames(2);
        animation.Rewind("show");
        Assert.Equal((Vector3.Zero, 0f), (popup.Transform.LocalScale, fade.Alpha));
        // Rewind jumps to the start without reporting an end, and leaves the tween alive for
        // another Play.
        Assert.Equal(2, ends.Count);
        Assert.True(show.IsActive);
    }

    [Fact]
    public void PlayingEverythingRunsEveryStepAndMissingIdsPlayNothing()
    {
        using var world = new TweenWorld();
        var (popup, animation, fade) = Popup();

        // An unknown id yields null, while leaving the id out runs the steps of both groups.
        Assert.Null(animation.Play("missing"));
        var all = animation.Play();
        world.Until(() => all!.IsComplete);

        Assert.Equal((Vector3.One, 1f), (popup.Transform.LocalScale, fade.Alpha));
        Assert.Equal(new Vector3(0, 1, 0), popup.Transform.LocalPosition);
    }

    [Fact]
    public void DestroyingThePopupKillsItsAnimation()
    {
        using var world = new TweenWorld();
        var (popup, animation, _) = Popup();
        var show = animation.Play("show")!;
        world.Frames(1);

        EngineObject.Destroy(popup);
        // Destroy is deferred to the end of a frame, so a second frame gives the tweens a chance
        // to run against the destroyed popup, which must cause no error.
        world.Frames(2);

        Assert.False(show.IsActive);
        Assert.Equal(0, Tweens.PlayingCount);
        Assert.Empty(world.Errors);
    }
}
