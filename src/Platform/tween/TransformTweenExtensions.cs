using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>
/// Tweens of a transform. Each has the transform as its target (so <c>Tweens.Kill(transform)</c> stops it)
/// and is killed, without touching the transform again, once its game object is destroyed.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position.</summary>
    public static Tweener<Vector3> MoveTo(this Transform transform, Vector3 end, float duration) =>
        Bind(Tweens.To(() => transform.Position, v => transform.Position = v, end, duration), transform);

    public static Tweener<Vector3> LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Bind(Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration), transform);

    public static Tweener<float> MoveXTo(this Transform transform, float endX, float duration) =>
        Bind(Tweens.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, endX, duration), transform);

    public static Tweener<float> MoveYTo(this Transform transform, float endY, float duration) =>
        Bind(Tweens.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endY, duration), transform);

    public static Tweener<float> LocalMoveXTo(this Transform transform, float endX, float duration) =>
        Bind(Tweens.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, endX, duration), transform);

    public static Tweener<float> LocalMoveYTo(this Transform transform, float endY, float duration) =>
        Bind(Tweens.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endY, duration), transform);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Bind(Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration), transform);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform transform, float end, float duration) => transform.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns the world rotation about z to <paramref name="zDegrees"/>.</summary>
    public static Tweener<float> RotateTo(this Transform transform, float zDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(Tweens.To(() => transform.Rotation, z => transform.Rotation = z, zDegrees, duration), transform, mode);

    public static Tweener<float> LocalRotateTo(this Transform transform, float zDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(Tweens.To(
            () => transform.LocalEulerAngles.Z,
            z => transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = z },
            zDegrees,
            duration), transform, mode);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and swings back to it (see <see cref="Tweens.Punch"/>).</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Bind(Tweens.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity), transform);

    /// <summary>Shakes the local position and settles back on it (see <see cref="Tweens.Shake"/>).</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true) =>
        Bind(Tweens.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, fadeOut), transform);

    /// <summary>Hops the world position to <paramref name="end"/> (see <see cref="Tweens.Jump"/>).</summary>
    public static Tween JumpTo(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Bind(Tweens.Jump(() => transform.Position, v => transform.Position = v, end, jumpPower, numJumps, duration), transform);

    private static T Bind<T>(T tween, Transform transform) where T : Tween
    {
        tween.Target = transform;
        tween.Guard = transform.GameObject;
        return tween;
    }

    private static Tweener<float> Rotation(Tweener<float> tween, Transform transform, RotateMode mode)
    {
        if (mode == RotateMode.Fast) tween.ResolveEnd = ShortestEnd;
        return Bind(tween, transform);
    }

    /// <summary>The end angle within half a turn of the start, so the rotation takes the short way round.</summary>
    private static float ShortestEnd(float start, float end)
    {
        float delta = (end - start) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta <= -180f) delta += 360f;
        return MathF.Abs(end - start) <= 180f ? end : start + delta;
    }
}
