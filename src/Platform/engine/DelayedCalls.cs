/*
 * Keeps timed actions in a list and runs those whose due time the scaled clock has reached. Add
 * appends an entry, Cancel only marks matching ones, and Run removes marked entries after its
 * loop, so an action may add or cancel calls while the list is walked. A disabled owner's calls
 * still run; a destroyed owner's are dropped.
 */
namespace ZanyxMerge.Platform;

/// <summary>The components' Invoke and InvokeRepeating calls, run after routines each frame, in scaled time.</summary>
internal sealed class DelayedCalls
{
    private sealed class Entry
    {
        public required Component Owner;
        public required Action Action;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly FrameClock _clock;
    private readonly List<Entry> _entries = new();

    public DelayedCalls(FrameClock clock) => _clock = clock;

    public void Add(Component owner, Action action, float delay, float rate)
    {
        // A negative delay counts as zero; a rate of zero or less means the call runs once.
        _entries.Add(new Entry { Owner = owner, Action = action, Due = _clock.Time + Math.Max(0f, delay), Rate = rate });
    }

    public void Cancel(Component owner, Action? action)
    {
        foreach (var e in _entries)
        {
            if (ReferenceEquals(e.Owner, owner) && (action is null || e.Action == action)) e.Cancelled = true;
        }
    }

    public bool IsPending(Component owner, Action? action)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (action is null || e.Action == action)) return true;
        }
        return false;
    }

    public void Run()
    {
        // Calls added by an action fall beyond this count and wait for the next Run, even with no
        // delay.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }
            // A repeating call that fell behind catches up one period per frame, as players expect of timers.
            if (_clock.Time < e.Due) continue;
            // Rescheduled before the action runs, so the action can cancel its own repetition and
            // an exception does not end it. With Due 1.0, rate 0.5 and the clock at 1.7, it runs
            // now and Due becomes 1.5, already due again next frame.
            if (e.Rate > 0f) e.Due += e.Rate;
            else e.Cancelled = true;
            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                Debug.LogException(ex, $"Delayed call of '{e.Owner.Name}'");
            }
        }
        _entries.RemoveAll(e => e.Cancelled);
    }
}
