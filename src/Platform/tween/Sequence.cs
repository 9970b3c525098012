namespace ZanyxMerge.Platform;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween: its loops, yoyo, ease (linear by
/// default) and backward play apply to the whole timeline. Nested tweens belong to the sequence, which
/// moves them; each reads its start values when the playhead first reaches it. Build it completely before
/// it starts or is nested: later additions are refused.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Item
    {
        public required float Start;
        public Tween? Tween;
        public Action? Callback;
    }

    // Ordered by start time, ties in insertion order: the order a forward play meets them.
    private readonly List<Item> _items = new();
    private float _duration;
    private float _lastInsertTime;

    internal Sequence() => Ease = Ease.Linear;

    public override float Duration => _duration;

    /// <summary>Adds a tween at the current end.</summary>
    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Adds a tween at the start time of whatever was added last (tween, interval or callback).</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsertTime, tween);

    /// <summary>Adds a tween at <paramref name="atTime"/> seconds; the sequence grows to hold it.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!CanAdd(tween)) return this;
        atTime = Math.Max(0f, atTime);
        tween.Adopt(this);
        Add(new Item { Start = atTime, Tween = tween });
        _lastInsertTime = atTime;
        _duration = Math.Max(_duration, atTime + tween.Delay + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!CanModify()) return this;
        _lastInsertTime = _duration;
        _duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Pushes everything already added later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanModify()) return this;
        seconds = Math.Max(0f, seconds);
        foreach (var item in _items) item.Start += seconds;
        _duration += seconds;
        _lastInsertTime = 0f;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the playhead passes <paramref name="atTime"/>, in either direction.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (!CanModify()) return this;
        atTime = Math.Max(0f, atTime);
        Add(new Item { Start = atTime, Callback = callback });
        _lastInsertTime = atTime;
        _duration = Math.Max(_duration, atTime);
        return this;
    }

    private void Add(Item item)
    {
        int index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start) index--;
        _items.Insert(index, item);
    }

    private bool CanModify()
    {
        if (IsActive && !HasStarted && Parent is null) return true;
        Debug.LogWarning("A sequence cannot change once it has started, been nested or been killed");
        return false;
    }

    private bool CanAdd(Tween tween)
    {
        if (!CanModify()) return false;
        bool usable = tween.IsActive && !tween.HasStarted && tween.Parent is null;
        for (Tween? t = this; usable && t is not null; t = t.Parent) usable = t != tween;
        if (!usable) Debug.LogWarning("Only a live tween that has not started and is in no sequence can join one");
        return usable;
    }

    private protected override void Startup() { }

    private protected override void Render(int cycle, float from, float to, bool forward, bool includeFrom, bool callbacks)
    {
        float start = TimelineAt(cycle, from), end = TimelineAt(cycle, to);
        bool ahead = end != start ? end > start : forward != IsMirrored(cycle);
        int version = Version;
        int count = _items.Count;
        for (int n = 0; n < count; n++)
        {
            var item = _items[ahead ? n : count - 1 - n];
            if (item.Tween is not null)
            {
                item.Tween.SeekFromParent(end - item.Start, ahead, callbacks);
            }
            else if (callbacks && Passes(item.Start, start, end, ahead, includeFrom))
            {
                Fire(item.Callback);
                if (Version != version) return;
            }
        }
    }

    /// <summary>Timeline seconds at a playhead time; unless eased, exactly the playhead (or its mirror).</summary>
    private float TimelineAt(int cycle, float time)
    {
        if (_duration <= 0f) return 0f;
        if (Ease == Ease.Linear && CustomEase is null) return IsMirrored(cycle) ? _duration - time : time;
        return _duration * Shape(cycle, time);
    }

    /// <summary>Whether a move from <paramref name="start"/> to <paramref name="end"/> passes <paramref name="at"/>; the end counts, the start only when just entered.</summary>
    private static bool Passes(float at, float start, float end, bool ahead, bool includeStart)
    {
        if (at == start) return includeStart;
        return ahead ? at > start && at <= end : at < start && at >= end;
    }

    /// <summary>A restarted loop sets its tweens back silently, latest first, so the earliest start values win.</summary>
    private protected override void OnLoopWrapped(bool forward)
    {
        if (LoopType == LoopType.Yoyo) return;
        int count = _items.Count;
        for (int n = 0; n < count; n++)
        {
            var tween = _items[forward ? count - 1 - n : n].Tween;
            tween?.SeekFromParent(forward ? float.NegativeInfinity : float.PositiveInfinity, !forward, false);
        }
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items) item.Tween?.KillNow();
    }
}
