namespace ZanyxMerge.Platform;

/// <summary>
/// Tweens one value from its start (read through the getter when the tween starts, after its delay) to an
/// end value, writing it through the setter each frame. The first and last frames write the start and end
/// values exactly.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ValueMath<T> _math;
    private T _start = default!;
    private T _end = default!;
    private T _endInput;
    private bool _startGiven;
    private float _duration;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, ValueMath<T> math)
    {
        _getter = getter;
        _setter = setter;
        _endInput = endValue;
        _duration = Math.Max(0f, duration);
        _math = math;
    }

    public override float Duration => _duration;

    /// <summary>Adjusts the end once the start is known (rotations take the short way round).</summary>
    internal Func<T, T, T>? ResolveEnd { get; set; }

    /// <summary>Starts from <paramref name="newStart"/> instead of the getter's value; back to the start, still playing.</summary>
    public Tweener<T> ChangeStartValue(T newStart, float newDuration = -1f)
    {
        if (!CanChange()) return this;
        _start = newStart;
        _startGiven = true;
        return Changed(newDuration);
    }

    /// <summary>
    /// Heads for <paramref name="newEnd"/> from the start again, still playing; with <paramref name="snapStartValue"/>
    /// the start becomes the current value, so the motion carries on from where it is.
    /// </summary>
    public Tweener<T> ChangeEndValue(T newEnd, bool snapStartValue = false) => ChangeEndValue(newEnd, -1f, snapStartValue);

    public Tweener<T> ChangeEndValue(T newEnd, float newDuration, bool snapStartValue = false)
    {
        if (!CanChange()) return this;
        if (snapStartValue)
        {
            _start = _getter();
            _startGiven = true;
        }
        _endInput = newEnd;
        return Changed(newDuration);
    }

    public Tweener<T> ChangeValues(T newStart, T newEnd, float newDuration = -1f)
    {
        if (!CanChange()) return this;
        _start = newStart;
        _startGiven = true;
        _endInput = newEnd;
        return Changed(newDuration);
    }

    private bool CanChange()
    {
        if (!IsActive || Guard is { IsDestroyed: true }) return false;
        if (Parent is null) return true;
        Debug.LogWarning("The values of a tween inside a sequence cannot change");
        return false;
    }

    private Tweener<T> Changed(float newDuration)
    {
        if (newDuration >= 0f) _duration = newDuration;
        if (HasStarted)
        {
            ResolveValues();
            JumpToStart();
        }
        return this;
    }

    private protected override void Startup()
    {
        if (!_startGiven) _start = _getter();
        ResolveValues();
    }

    private void ResolveValues()
    {
        if (IsRelative) _end = _math.Add(_start, _endInput);
        else _end = ResolveEnd is null ? _endInput : ResolveEnd(_start, _endInput);
    }

    private protected override void Render(int cycle, float from, float to, bool forward, bool includeFrom, bool callbacks)
    {
        float k = Shape(cycle, to);
        T a = _start, b = _end;
        if (LoopType == LoopType.Incremental && cycle > 0)
        {
            a = _math.Lerp(_start, _end, cycle);
            b = _math.Lerp(_start, _end, cycle + 1);
        }
        _setter(k == 0f ? a : k == 1f ? b : _math.Lerp(a, b, k));
    }
}
