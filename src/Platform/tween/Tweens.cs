using System.Numerics;

namespace ZanyxMerge.Platform;

/// <summary>Creates tweens on the current runtime and controls them by id or target.</summary>
public static class Tweens
{
    private static TweenRunner Runner => GameRuntime.Current.GetSystem<TweenRunner>();

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMaths.Floats);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMaths.Ints);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMaths.Vector2s);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMaths.Vector3s);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, ValueMaths.Colors);

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="onUpdate"/> each frame.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onUpdate) =>
        new(() => from, onUpdate, to, duration, ValueMaths.Floats);

    /// <summary>An opacity tween; overshooting curves stay within 0..1.</summary>
    public static Tweener<float> Fade(Func<float> getAlpha, Action<float> setAlpha, float endAlpha, float duration) =>
        new(getAlpha, a => setAlpha(Math.Clamp(a, 0f, 1f)), endAlpha, duration, ValueMaths.Floats);

    /// <summary>A fill-amount tween (progress bars, radial timers); overshooting curves stay within 0..1.</summary>
    public static Tweener<float> Fill(Func<float> getAmount, Action<float> setAmount, float endAmount, float duration) =>
        new(getAmount, a => setAmount(Math.Clamp(a, 0f, 1f)), endAmount, duration, ValueMaths.Floats);

    /// <summary>
    /// Moves to <paramref name="end"/> in <paramref name="numJumps"/> hops whose peaks rise <paramref name="jumpPower"/>
    /// above the straight path (y up). The ease shapes the travel, not the hops.
    /// </summary>
    public static Tween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int numJumps, float duration)
    {
        int jumps = Math.Max(1, numJumps);
        return new CurveTween(getter, setter, duration, (start, relative, linear, eased) =>
        {
            var target = relative ? start + end : end;
            if (eased == 1f && linear == 1f) return target;
            float hop = linear * jumps % 1f;
            return Vector3.Lerp(start, target, eased) + new Vector3(0f, jumpPower * 4f * hop * (1f - hop), 0f);
        });
    }

    /// <summary>
    /// Kicks the value by <paramref name="punch"/> and lets it swing back to where it was. <paramref name="vibrato"/>
    /// is swings per second; <paramref name="elasticity"/> (0..1) is how far the swings pass the start.
    /// </summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        float halfWaves = Math.Max(1f, vibrato * duration);
        float back = Math.Clamp(elasticity, 0f, 1f);
        return new CurveTween(getter, setter, duration, (start, _, _, eased) =>
        {
            if (eased == 1f) return start;
            float wave = MathF.Sin(eased * halfWaves * MathF.PI);
            if (wave < 0f) wave *= back;
            return start + punch * (wave * (1f - eased));
        });
    }

    /// <summary>
    /// Shakes in the xy plane around the start by up to <paramref name="strength"/> units, <paramref name="vibrato"/>
    /// shakes per second, settling on the start; <paramref name="fadeOut"/> shrinks the shakes towards the end.
    /// The directions come from <paramref name="random"/>, the game's draws when not given.
    /// </summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true, Random? random = null)
    {
        random ??= GameRandom.Current;
        int segments = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[segments + 1];
        float angle = random.NextSingle() * MathF.Tau;
        for (int i = 1; i < segments; i++)
        {
            // Each shake heads roughly back across the start, as a hand-held shake does.
            angle += MathF.PI + (random.NextSingle() - 0.5f) * MathF.PI / 2f;
            float reach = strength * (fadeOut ? 1f - (float)i / segments : 1f);
            offsets[i] = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
        }
        return new CurveTween(getter, setter, duration, (start, _, _, eased) =>
        {
            float x = Math.Clamp(eased, 0f, 1f) * segments;
            int i = Math.Min((int)x, segments - 1);
            return start + Vector3.Lerp(offsets[i], offsets[i + 1], x - i);
        });
    }

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween (not inside a sequence) with this id or target; returns how many.</summary>
    public static int Kill(object idOrTarget, bool complete = false)
    {
        int killed = 0;
        foreach (var t in Runner.Snapshot())
        {
            if (!Matches(t, idOrTarget)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static int KillAll(bool complete = false)
    {
        var all = Runner.Snapshot();
        foreach (var t in all) t.Kill(complete);
        return all.Count;
    }

    /// <summary>Tweens playing now, counting those created this frame and not those inside sequences.</summary>
    public static int PlayingCount => Runner.PlayingCount;

    /// <summary>Whether a live tween has this id or target; with <paramref name="playingOnly"/>, one that is also playing.</summary>
    public static bool IsTweening(object idOrTarget, bool playingOnly = false)
    {
        foreach (var t in Runner.Snapshot())
        {
            if (Matches(t, idOrTarget) && (!playingOnly || t.IsPlaying)) return true;
        }
        return false;
    }

    private static bool Matches(Tween tween, object idOrTarget) =>
        ReferenceEquals(tween.Target, idOrTarget) || (tween.Id is not null && tween.Id.Equals(idOrTarget));
}
