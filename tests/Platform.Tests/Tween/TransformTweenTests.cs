/*
 * Checks the tweens started from a Transform: what happens when their object is destroyed, how far
 * effects swing, which way rotations turn, and how tweens are found by target or id. A TweenWorld
 * is created first in each test and steps the frames, 0.25 s long unless a length is given.
 * Expected positions follow from that step and, where they are read mid-flight, from linear
 * easing.
 */
using System.Numerics;

namespace ZanyxMerge.Platform.Tests.Tweening;

public class TransformTweenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TweenOnADestroyedObjectStopsWithoutTouchingIt(bool insideSequence)
    {
        using var world = new TweenWorld();
        var obj = new GameObject("doomed");
        int updates = 0;
        var move = obj.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnUpdate(() => updates++);
        // The trailing interval keeps the sequence going for 6 s, well past the frames played
        // here, so it can be seen to outlive its lost tween.
        var sequence = insideSequence ? Tweens.Sequence().Append(move).AppendInterval(5f) : null;
        world.Frames(2);

        // Destroy takes effect during the next frame, after the tween has moved once more: two
        // frames give 5, the third 7.5. That is the position the object must keep.
        EngineObject.Destroy(obj);
        world.Frames(1);
        Assert.True(obj.IsDestroyed);
        var last = obj.Transform.LocalPosition;
        int updatesThen = updates;

        world.Frames(4);
        Assert.Equal(new Vector3(7.5f, 0, 0), last);
        Assert.Equal(last, obj.Transform.LocalPosition);
        Assert.Equal(updatesThen, updates);
        // A sequence plays on past a lost tween; a tween on its own is killed.
        Assert.True(insideSequence ? sequence!.IsPlaying : !move.IsActive);
        Assert.False(Tweens.IsTweening(obj.Transform));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void TweenOnAnObjectDestroyedBeforeItStartsNeverReadsIt()
    {
        using var world = new TweenWorld();
        var obj = new GameObject("gone");
        // No frame runs between creating the jump and destroying its object, so the tween has not
        // yet read a start position.
        var jump = obj.Transform.JumpTo(new Vector3(3, 0, 0), 1f, 1, 0.5f);
        EngineObject.DestroyImmediate(obj);

        world.Frames(3);

        Assert.False(jump.IsActive);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    public enum Effect
    {
        Punch,
        Shake,
        Jump,
    }

    /// <summary>
    /// The punch vector (0.5, 0.5, 0) is about 0.707 long, hence the limit of 0.71, and the shake
    /// must stay within its strength of 1. The lower bounds catch an effect that hardly moves.
    /// </summary>
    [Theory]
    [InlineData(Effect.Punch, 0.4f, 0.71f)]
    [InlineData(Effect.Shake, 0.3f, 1f)]
    [InlineData(Effect.Jump, 1.9f, 5f)]
    public void EffectsSwingWithinTheirReachAndSettleExactly(Effect effect, float reachAtLeast, float reachAtMost)
    {
        using var world = new TweenWorld();
        var obj = new GameObject("fx");
        var start = new Vector3(2, 3, 0);
        obj.Transform.LocalPosition = start;
        var end = effect == Effect.Jump ? new Vector3(6, 3, 0) : start;
        // A punch acts on scale and the others on position, so reading goes through a delegate
        // that fits the effect.
        Func<Vector3> read = effect == Effect.Punch ? () => obj.Transform.LocalScale : () => obj.Transform.LocalPosition;
        var rest = effect == Effect.Punch ? Vector3.One : start;
        var tween = effect switch
        {
            Effect.Punch => obj.Transform.PunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f),
            Effect.Shake => obj.Transform.ShakePosition(0.5f, 1f),
            _ => obj.Transform.JumpTo(end, 2f, 2, 1f),
        };
        float reach = 0f;
        tween.OnUpdate(() =>
        {
            // A jump also travels sideways. Its reference point follows the current X, so just the
            // height above the line y = 3 is measured.
            var along = effect == Effect.Jump ? new Vector3(read().X, 3, 0) : rest;
            reach = Math.Max(reach, Vector3.Distance(read(), along));
        });

        // Frames of 1/60 s sample the swing finely; the default quarter second could step over its
        // peaks.
        world.Until(() => !tween.IsActive, 1f / 60f);

        Assert.InRange(reach, reachAtLeast, reachAtMost);
        Assert.Equal(effect == Effect.Punch ? Vector3.One : end, read());
    }

    /// <summary>
    /// Fast takes the shorter way and does not wrap the result: 350 to 10 is +20, ending at 370,
    /// and 10 to -200 is +150 instead of -210, ending at 160. FastBeyond360 goes straight to the
    /// number, so 350 to 10 turns back by 340 and is at 180 halfway.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Fast, 360f, 370f)]
    [InlineData(350f, 10f, RotateMode.FastBeyond360, 180f, 10f)]
    [InlineData(10f, -200f, RotateMode.Fast, 85f, 160f)]
    [InlineData(0f, 90f, RotateMode.Fast, 45f, 90f)]
    public void RotationTakesTheWayItsModeSays(float from, float to, RotateMode mode, float halfway, float end)
    {
        using var world = new TweenWorld();
        var parent = new GameObject("parent");
        // With the parent tilted by 5 degrees, mixing up local and world angles would show as an
        // error of 5.
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 5);
        var obj = new GameObject("spinner", parent.Transform);
        obj.Transform.Rotation = from;
        obj.Transform.RotateTo(to, 1f, mode).SetEase(Ease.Linear);

        world.Frames(2);
        Assert.Equal(halfway, obj.Transform.Rotation, 1e-3f);
        world.Frames(2);
        Assert.Equal(end, obj.Transform.Rotation, 1e-3f);
    }

    [Fact]
    public void TransformTweensAreFoundAndKilledByTheirTransform()
    {
        using var world = new TweenWorld();
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.ScaleTo(2f, 1f);
        a.Transform.LocalMoveYTo(4f, 1f);
        var other = b.Transform.MoveXTo(5f, 1f).SetId("slide");
        world.Frames(1);

        // Kill returns how many tweens it ended: the scale and the move on a, but not the one on
        // b.
        Assert.Equal(2, Tweens.Kill(a.Transform));
        Assert.False(Tweens.IsTweening(a.Transform));
        Assert.True(Tweens.IsTweening("slide", playingOnly: true));

        // Just one of four frames has been played, so X can be 5 here because complete: true jumps
        // to the end value before killing.
        Tweens.Kill("slide", complete: true);
        Assert.Equal(5f, b.Transform.Position.X);
        Assert.False(other.IsActive);
        Assert.Equal(0, Tweens.PlayingCount);
    }
}
