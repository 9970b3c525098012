namespace ZanyxMerge.Platform;

/// <summary>
/// A timed change driven by the runtime's <see cref="TweenRunner"/>: after its delay it runs one or more
/// loops of <see cref="Duration"/> seconds, scaled or unscaled, forward or backward. Settings and callbacks
/// are set fluently through <see cref="TweenExtensions"/> before the tween starts; a tween starts playing
/// on the first frame step after its creation, and by default is killed when it completes.
/// </summary>
/// <remarks>
/// The playhead is a loop index and seconds into that loop, so endless loops never lose precision and
/// sequence times stay exact for exact frame times; a zero-length tween counts a loop of length 1 so
/// that it still knows its start from its end. Moves walk the playhead loop by
/// loop so that a sequence passes every nested tween and callback on the way, in the order it meets them.
/// Every control call bumps a version; a move stops as soon as a callback it fired changed the tween.
/// </remarks>
public abstract class Tween
{
    private int _cycle;
    private float _time;
    private float _delayElapsed;
    private bool _delayDone;
    private bool _startFired;
    private int _version;
    private TaskCompletionSource? _finished;

    private protected Tween() => GameRuntime.Current.GetSystem<TweenRunner>().Add(this);

    public object? Id { get; internal set; }

    public object? Target { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    internal Func<float, float>? CustomEase { get; set; }

    /// <summary>Seconds before the first loop starts, counted in the tween's own time (scaled or not).</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Runs on unscaled time, so it keeps going while the time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Killed when it completes; a kept tween can be replayed, rewound or played backwards.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? RewindCallback { get; set; }
    internal Action? KillCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }

    /// <summary>When this object is destroyed the tween is killed before it would touch it again.</summary>
    internal EngineObject? Guard { get; set; }

    /// <summary>The sequence that owns this tween; owned tweens are moved by it, not by the runner.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Start values are read: from then on the tween cannot join a sequence.</summary>
    internal bool HasStarted { get; private set; }

    /// <summary>False once killed; a killed tween ignores every call.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    /// <summary>At the end of its last loop, reached by playing forward, completing or going there.</summary>
    public bool IsComplete { get; private set; }

    public bool IsBackwards { get; private set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds into the current loop.</summary>
    public float Elapsed => Duration > 0f ? _time : 0f;

    /// <summary>How far through the current loop, 0 to 1.</summary>
    public float ElapsedPercentage => _time / Length;

    public int CompletedLoops => IsComplete ? LoopCount : _cycle;

    /// <summary>Loops to run: -1 for endless, which a zero-length tween cannot be.</summary>
    private int LoopCount => Loops < 0 ? (Duration > 0f ? -1 : 1) : Math.Max(1, Loops);

    private int LastCycle => LoopCount < 0 ? int.MaxValue : LoopCount - 1;

    /// <summary>The playhead's span of one loop: the duration, or 1 for a zero-length tween.</summary>
    private float Length => Duration > 0f ? Duration : 1f;

    private bool AtStart => _cycle == 0 && _time <= 0f;

    private bool AtEnd => LoopCount > 0 && _cycle == LoopCount - 1 && _time >= Length;

    /// <summary>Seconds of all loops (infinite when endless).</summary>
    internal float FullDuration => LoopCount < 0 ? float.PositiveInfinity : Duration * LoopCount;

    private protected int Version => _version;

    private bool GuardLost => Guard is { IsDestroyed: true };

    /// <summary>Ended its current play: killed, complete, or back at the start after playing backwards.</summary>
    internal bool IsFinishedPlaying => !IsActive || IsComplete || (IsBackwards && !IsPlaying && AtStart);

    // ---- what derived tweens do ----

    /// <summary>Reads start values; called once, when the tween first starts or is first moved.</summary>
    private protected abstract void Startup();

    /// <summary>
    /// Shows the playhead moving within one loop from <paramref name="from"/> to <paramref name="to"/> (seconds, or 0..1 when zero-length).
    /// <paramref name="includeFrom"/> says the loop was just entered, so what sits exactly at its first edge is due too.
    /// </summary>
    private protected abstract void Render(int cycle, float from, float to, bool forward, bool includeFrom, bool callbacks);

    /// <summary>The playhead jumped to the next (or previous) loop.</summary>
    private protected virtual void OnLoopWrapped(bool forward) { }

    private protected virtual void OnKilled() { }

    /// <summary>The linear progress through a loop at playhead <paramref name="time"/>, mirrored on the backward loops of a yoyo.</summary>
    private protected float Progress(int cycle, float time)
    {
        float t = time / Length;
        return IsMirrored(cycle) ? 1f - t : t;
    }

    /// <summary>The eased progress through a loop at playhead <paramref name="time"/>.</summary>
    private protected float Shape(int cycle, float time)
    {
        float t = Progress(cycle, time);
        if (CustomEase is null) return Easing.Evaluate(Ease, t);
        return t <= 0f ? 0f : t >= 1f ? 1f : CustomEase(t);
    }

    private protected bool IsMirrored(int cycle) => LoopType == LoopType.Yoyo && (cycle & 1) == 1;

    private protected static void Fire(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogException(e, "Tween callback");
        }
    }

    // ---- control ----

    /// <summary>Resumes in the current direction; does nothing at the end of that direction.</summary>
    internal void Resume()
    {
        if (!CanControl()) return;
        if (IsBackwards ? !AtStart : !IsComplete) IsPlaying = true;
    }

    internal void Hold()
    {
        if (CanControl()) IsPlaying = false;
    }

    public void PlayForward()
    {
        if (!CanControl()) return;
        IsBackwards = false;
        Resume();
    }

    /// <summary>Plays back towards the start; reaching it fires OnRewind, not OnComplete.</summary>
    public void PlayBackwards()
    {
        if (!CanControl()) return;
        IsBackwards = true;
        Resume();
    }

    /// <summary>Back to the start values and paused; fires OnRewind when anything moved.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!CanControl()) return;
        _version++;
        IsPlaying = false;
        bool moved = !HasStarted || !AtStart || (includeDelay && _delayElapsed > 0f);
        if (includeDelay)
        {
            _delayElapsed = 0f;
            _delayDone = false;
        }
        if (!HasStarted) EnsureStartup();
        else Seek(0, 0f, false);
        Render(0, 0f, 0f, false, false, false);
        IsComplete = false;
        if (moved) Fire(RewindCallback);
    }

    /// <summary>Rewinds and plays forward from the start.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CanControl()) return;
        Rewind(includeDelay);
        if (!IsActive) return;
        IsBackwards = false;
        IsPlaying = true;
    }

    /// <summary>Jumps to the end and fires OnComplete; endless tweens never complete.</summary>
    public void Complete()
    {
        if (!CanControl() || IsComplete || LoopCount < 0) return;
        _version++;
        _delayDone = true;
        EnsureStartup();
        Seek(LastCycle, Length, false);
        Finish(stepCallback: false);
    }

    /// <summary>Stops the tween for good, optionally completing it first; fires OnKill.</summary>
    public void Kill(bool complete = false)
    {
        if (!CanControl()) return;
        if (complete) Complete();
        if (IsActive) KillNow();
    }

    /// <summary>
    /// Moves to <paramref name="time"/> seconds into the whole run (loops included, delay excluded) without firing
    /// what lies between; fires OnUpdate, and OnComplete when it lands on the end.
    /// </summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!CanControl()) return;
        _version++;
        int version = _version;
        _delayDone = true;
        _delayElapsed = Delay;
        EnsureStartup();
        bool wasComplete = IsComplete;
        var (cycle, at) = PositionAt(time, false);
        Seek(cycle, at, false);
        IsPlaying = andPlay;
        Fire(UpdateCallback);
        if (_version != version) return;
        if (AtEnd && !wasComplete) Finish(stepCallback: false);
    }

    /// <summary>A routine waits on this until the tween is killed or ends its current play (see <see cref="AsTask"/>).</summary>
    public CustomYieldInstruction WaitForCompletion() => new WaitUntil(() => IsFinishedPlaying);

    /// <summary>
    /// Completes when the tween is killed, completes, or reaches the start after playing backwards.
    /// Awaits resume through the game loop like any other continuation.
    /// </summary>
    public Task AsTask()
    {
        if (IsFinishedPlaying) return Task.CompletedTask;
        _finished ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _finished.Task;
    }

    /// <summary>Back to the start of the first loop without callbacks, keeping the playing state: values changed.</summary>
    private protected void JumpToStart()
    {
        _version++;
        _cycle = 0;
        _time = 0f;
        IsComplete = false;
        Render(0, 0f, 0f, false, false, false);
    }

    private bool CanControl()
    {
        if (!IsActive) return false;
        if (Parent is not null)
        {
            Debug.LogWarning("A tween inside a sequence is controlled through its sequence");
            return false;
        }
        if (GuardLost)
        {
            KillNow();
            return false;
        }
        return true;
    }

    // ---- stepping ----

    /// <summary>One frame of the runner: <paramref name="dt"/> seconds of this tween's own time.</summary>
    internal void Step(float dt)
    {
        if (!IsActive || !IsPlaying || dt <= 0f) return;
        if (IsBackwards && AtStart)
        {
            IsPlaying = false;
            return;
        }
        int version = _version;
        if (!IsBackwards && !_delayDone)
        {
            _delayElapsed += dt;
            if (_delayElapsed <= Delay) return;
            dt = _delayElapsed - Delay;
            _delayDone = true;
        }
        EnsureStartup();
        if (!_startFired)
        {
            _startFired = true;
            Fire(StartCallback);
            if (_version != version) return;
        }
        var (cycle, at) = Advance(dt);
        Seek(cycle, at, true);
        if (_version != version) return;
        Fire(UpdateCallback);
        if (_version != version) return;
        if (!IsBackwards && AtEnd)
        {
            Finish(stepCallback: true);
        }
        else if (IsBackwards && AtStart)
        {
            IsPlaying = false;
            Settle();
            Fire(RewindCallback);
        }
    }

    private void EnsureStartup()
    {
        if (HasStarted) return;
        HasStarted = true;
        Startup();
    }

    private (int Cycle, float Time) Advance(float dt)
    {
        float duration = Duration;
        if (duration <= 0f) return IsBackwards ? (0, 0f) : (LastCycle, Length);
        int cycle = _cycle, last = LastCycle;
        float time = _time;
        if (!IsBackwards)
        {
            time += dt;
            while (time >= duration && cycle < last)
            {
                time -= duration;
                cycle++;
            }
            return (cycle, Math.Min(time, duration));
        }
        time -= dt;
        while (time <= 0f && cycle > 0)
        {
            time += duration;
            cycle--;
        }
        return (cycle, Math.Max(time, 0f));
    }

    /// <summary>Where <paramref name="time"/> seconds into the run falls; a zero-length tween is at its end for any time past 0.</summary>
    private (int Cycle, float Time) PositionAt(float time, bool endAtZero)
    {
        float duration = Duration;
        if (duration <= 0f) return time > 0f || (endAtZero && time >= 0f) ? (LastCycle, Length) : (0, 0f);
        if (time <= 0f) return (0, 0f);
        if (time >= FullDuration) return (LastCycle, duration);
        int cycle = Math.Min((int)(time / duration), LastCycle);
        return (cycle, Math.Clamp(time - cycle * duration, 0f, duration));
    }

    /// <summary>
    /// Walks the playhead to (<paramref name="toCycle"/>, <paramref name="toTime"/>) one loop at a time; without
    /// callbacks nothing on the way is due, so it jumps straight into the target loop.
    /// </summary>
    private void Seek(int toCycle, float toTime, bool callbacks)
    {
        if (toCycle == _cycle && toTime == _time) return;
        int version = _version;
        IsComplete = false;
        bool forward = toCycle > _cycle || (toCycle == _cycle && toTime > _time);
        bool includeFrom = forward && AtStart;
        float length = Length;
        while (_cycle != toCycle)
        {
            if (!callbacks)
            {
                _cycle = toCycle;
                _time = forward ? 0f : length;
                OnLoopWrapped(forward);
                break;
            }
            float from = _time, edge = forward ? length : 0f;
            _time = edge;
            Render(_cycle, from, edge, forward, includeFrom, callbacks);
            if (_version != version) return;
            if (callbacks)
            {
                Fire(StepCompleteCallback);
                if (_version != version) return;
            }
            _cycle += forward ? 1 : -1;
            _time = length - edge;
            OnLoopWrapped(forward);
            includeFrom = LoopType != LoopType.Yoyo;
        }
        float start = _time;
        _time = toTime;
        Render(_cycle, start, toTime, forward, includeFrom, callbacks);
    }

    private void Finish(bool stepCallback)
    {
        int version = _version;
        IsComplete = true;
        IsPlaying = false;
        Settle();
        if (stepCallback) Fire(StepCompleteCallback);
        if (_version == version) Fire(CompleteCallback);
        if (_version == version && AutoKill) KillNow();
    }

    /// <summary>Releases those awaiting the current play.</summary>
    private void Settle()
    {
        var finished = _finished;
        _finished = null;
        finished?.TrySetResult();
    }

    /// <summary>Kills without the checks of <see cref="Kill"/>: the runner (lost guard, failure) and sequences use it.</summary>
    internal void KillNow()
    {
        if (!IsActive) return;
        _version++;
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        Fire(KillCallback);
        Settle();
    }

    // ---- nesting ----

    /// <summary>
    /// Moved by its sequence to <paramref name="time"/> seconds from its slot's start (its delay included).
    /// A tween the sequence has not reached yet is left untouched, so it reads its start values when it is reached.
    /// </summary>
    internal void SeekFromParent(float time, bool forward, bool callbacks)
    {
        if (!IsActive || GuardLost) return;
        var (cycle, at) = PositionAt(time - Delay, forward);
        if (!HasStarted)
        {
            if (cycle == 0 && at <= 0f) return;
            EnsureStartup();
        }
        if (cycle == _cycle && at == _time) return;
        int version = _version;
        bool wasComplete = IsComplete;
        if (callbacks && !_startFired)
        {
            _startFired = true;
            Fire(StartCallback);
            if (_version != version) return;
        }
        Seek(cycle, at, callbacks);
        if (_version != version) return;
        if (callbacks) Fire(UpdateCallback);
        if (_version != version || !AtEnd) return;
        IsComplete = true;
        if (callbacks && !wasComplete)
        {
            Fire(StepCompleteCallback);
            Fire(CompleteCallback);
        }
    }

    /// <summary>Taken by a sequence: it no longer plays on its own, and an endless tween runs once.</summary>
    internal void Adopt(Sequence parent)
    {
        if (Loops < 0)
        {
            Debug.LogWarning("An endless tween inside a sequence runs once");
            Loops = 1;
        }
        Parent = parent;
    }
}
