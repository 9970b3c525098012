namespace ZanyxMerge.Platform;

/// <summary>
/// Steps the runtime's live tweens once per frame, after async continuations and before LateUpdate.
/// New tweens wait in a queue until the next frame step, and killed ones are only marked, so callbacks
/// may create and kill tweens freely while the list is walked; it is compacted once the walk ends.
/// </summary>
internal sealed class TweenRunner : IRuntimeSystem
{
    private readonly List<Tween> _live = new();
    private readonly List<Tween> _added = new();

    public void Add(Tween tween) => _added.Add(tween);

    public void FrameStep(float dt, float unscaledDt)
    {
        if (_added.Count > 0)
        {
            _live.AddRange(_added);
            _added.Clear();
        }
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _live[i];
            if (!tween.IsActive || tween.Parent is not null) continue;
            if (tween.Guard is { IsDestroyed: true })
            {
                tween.KillNow();
                continue;
            }
            try
            {
                tween.Step(tween.IsUnscaled ? unscaledDt : dt);
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"Tween on {tween.Target ?? tween.Id ?? "nothing"}");
                tween.KillNow();
            }
        }
        _live.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }

    /// <summary>Live tweens not inside a sequence, including those created this frame.</summary>
    public List<Tween> Snapshot()
    {
        var all = new List<Tween>(_live.Count + _added.Count);
        foreach (var t in _live) if (t.IsActive && t.Parent is null) all.Add(t);
        foreach (var t in _added) if (t.IsActive && t.Parent is null) all.Add(t);
        return all;
    }

    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var t in _live) if (t.IsActive && t.IsPlaying && t.Parent is null) n++;
            foreach (var t in _added) if (t.IsActive && t.IsPlaying && t.Parent is null) n++;
            return n;
        }
    }

    public void Shutdown()
    {
        _live.Clear();
        _added.Clear();
    }
}
