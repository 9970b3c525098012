namespace ZanyxMerge.Platform;

/// <summary>
/// An ordered list of authored tween steps played together, each after its own delay (popups' show and hide).
/// Each play (all steps, or the steps of one id) is built into a kept sequence on its first use and
/// replayed from then on, so playing it backwards retraces exactly what playing it forward did. Later
/// steps win where two animate the same value at once. Add the steps before the first play.
/// </summary>
public sealed class TweenAnimation : Component
{
    private readonly Dictionary<string, Sequence> _byId = new();
    private Sequence? _all;
    private bool _rewinding;

    public List<TweenStep> Steps { get; } = new();

    /// <summary>A play reached its end: the id played (null for the whole animation), forward or backward.</summary>
    public event Action<string?>? OnComplete;

    /// <summary>Plays forward from where it is; a completed play stays complete (use Restart).</summary>
    public Tween? Play(string? id = null)
    {
        var play = Get(id);
        if (play is null) return null;
        if (play.CompletedLoops == 0 && play.Elapsed <= 0f && !play.IsComplete) ApplyFrom(id);
        play.PlayForward();
        return play;
    }

    /// <summary>Plays back towards the start; reaching it raises OnComplete.</summary>
    public Tween? PlayBackwards(string? id = null)
    {
        var play = Get(id);
        play?.PlayBackwards();
        return play;
    }

    public Tween? Restart(string? id = null)
    {
        var play = Get(id);
        if (play is null) return null;
        ApplyFrom(id);
        _rewinding = true;
        try
        {
            play.Restart();
        }
        finally
        {
            _rewinding = false;
        }
        return play;
    }

    /// <summary>Back to the start values, paused, without raising OnComplete.</summary>
    public void Rewind(string? id = null)
    {
        var play = Get(id);
        if (play is null) return;
        ApplyFrom(id);
        _rewinding = true;
        try
        {
            play.Rewind();
        }
        finally
        {
            _rewinding = false;
        }
    }

    protected internal override void OnDestroy()
    {
        _all?.Kill();
        foreach (var play in _byId.Values) play.Kill();
    }

    private Sequence? Get(string? id)
    {
        var play = id is null ? _all : _byId.GetValueOrDefault(id);
        if (play is { IsActive: true }) return play;
        play = Build(id);
        if (id is null) _all = play;
        else if (play is not null) _byId[id] = play;
        return play;
    }

    private Sequence? Build(string? id)
    {
        var play = Tweens.Sequence().SetAutoKill(false).SetTarget(this).Pause();
        play.Guard = GameObject;
        play.OnComplete(() => OnComplete?.Invoke(id));
        play.OnRewind(() =>
        {
            if (!_rewinding) OnComplete?.Invoke(id);
        });
        bool any = false;
        foreach (var step in Steps)
        {
            if (!Belongs(step, id)) continue;
            var tween = Create(step);
            if (tween is null) continue;
            play.Insert(0f, tween);
            any = true;
        }
        if (any) return play;
        play.Kill();
        Debug.LogWarning($"'{Name}' has no tween steps to play{(id is null ? "" : $" for '{id}'")}");
        return null;
    }

    private static bool Belongs(TweenStep step, string? id) => id is null || string.Equals(step.Id, id, StringComparison.Ordinal);

    private Tween? Create(TweenStep step)
    {
        var target = step.Target ?? GameObject;
        if (target.IsDestroyed) return null;
        var transform = target.Transform;
        var from = step.From;
        Tween? tween = step.Kind switch
        {
            TweenStepKind.Move => From(transform.MoveTo(step.To, step.Duration), from),
            TweenStepKind.LocalMove => From(transform.LocalMoveTo(step.To, step.Duration), from),
            TweenStepKind.Scale => From(transform.ScaleTo(step.To, step.Duration), from),
            TweenStepKind.Rotate => From(transform.LocalRotateTo(step.To.Z, step.Duration, RotateMode.FastBeyond360), from?.Z),
            TweenStepKind.Fade => Fade(target, step),
            _ => step.Create?.Invoke(),
        };
        if (tween is null)
        {
            Debug.LogWarning($"Tween step {step.Kind} of '{Name}' has nothing to animate");
            return null;
        }
        if (step.Kind == TweenStepKind.Custom) return tween.SetDelay(tween.Delay + step.Delay);
        return tween.SetEase(step.Ease).SetLoops(step.Loops, step.LoopType).SetDelay(step.Delay);
    }

    private static Tweener<T> From<T>(Tweener<T> tween, T? from) where T : struct =>
        from is { } start ? tween.ChangeStartValue(start) : tween;

    private static Tweener<float>? Fade(GameObject target, TweenStep step)
    {
        var fadeable = target.GetComponent<IFadeable>();
        if (fadeable is null) return null;
        var tween = From(Tweens.Fade(() => fadeable.Alpha, a => fadeable.Alpha = a, step.To.X, step.Duration), step.From?.X);
        tween.Target = fadeable;
        tween.Guard = fadeable as EngineObject ?? target;
        return tween;
    }

    /// <summary>Puts the steps' start values in place now, so nothing shows at its end state while a delay runs.</summary>
    private void ApplyFrom(string? id)
    {
        foreach (var step in Steps)
        {
            if (step.From is not { } from || !Belongs(step, id)) continue;
            var target = step.Target ?? GameObject;
            if (target.IsDestroyed) continue;
            var transform = target.Transform;
            switch (step.Kind)
            {
                case TweenStepKind.Move:
                    transform.Position = from;
                    break;
                case TweenStepKind.LocalMove:
                    transform.LocalPosition = from;
                    break;
                case TweenStepKind.Scale:
                    transform.LocalScale = from;
                    break;
                case TweenStepKind.Rotate:
                    transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = from.Z };
                    break;
                case TweenStepKind.Fade when target.GetComponent<IFadeable>() is { } fadeable:
                    fadeable.Alpha = Math.Clamp(from.X, 0f, 1f);
                    break;
            }
        }
    }
}
