/*
 * Turns waits for seconds, frames or a condition into tasks. Each request becomes a record in one
 * list, unless its token is already cancelled, in which case it gets a cancelled task at once.
 * Complete, run once per frame, polls the list against the frame clock and settles what is due, so
 * waits end on frame boundaries. The list has no lock, so requests and Complete belong on one
 * thread.
 */
namespace ZanyxMerge.Platform;

/// <summary>The pending waits of <see cref="GameTask"/>, completed by the loop once per frame before continuations run.</summary>
internal sealed class GameWaits
{
    private sealed class Wait
    {
        public required TaskCompletionSource Source;
        public double WakeTime;
        public bool RealTime;
        /// <summary>
        /// Negative means not counted in frames; Complete then falls back to WakeTime, unless
        /// Condition is set, which comes first.
        /// </summary>
        public int WakeFrame = -1;
        public Func<bool>? Condition;
        public CancellationToken Cancellation;
    }

    private readonly FrameClock _clock;
    private readonly List<Wait> _waits = new();

    public GameWaits(FrameClock clock) => _clock = clock;

    public Task Delay(double seconds, bool realTime, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        double now = realTime ? _clock.UnscaledTime : _clock.Time;
        return Add(new Wait { Source = new TaskCompletionSource(), WakeTime = now + Math.Max(0, seconds), RealTime = realTime, Cancellation = cancellation });
    }

    public Task Frames(int frames, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        // At least one frame ahead: asked at frame 10, both 0 and 1 wake at frame 11.
        return Add(new Wait { Source = new TaskCompletionSource(), WakeFrame = _clock.FrameCount + Math.Max(1, frames), Cancellation = cancellation });
    }

    public Task Until(Func<bool> condition, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        return Add(new Wait { Source = new TaskCompletionSource(), Condition = condition, Cancellation = cancellation });
    }

    private Task Add(Wait wait)
    {
        _waits.Add(wait);
        return wait.Source.Task;
    }

    public void Complete()
    {
        // A condition may add waits during this pass; they land past this count and are first
        // checked on the next call.
        int count = _waits.Count;
        for (int i = 0; i < count; i++)
        {
            var w = _waits[i];
            if (w.Source.Task.IsCompleted) continue;
            if (w.Cancellation.IsCancellationRequested)
            {
                w.Source.TrySetCanceled(w.Cancellation);
                continue;
            }
            bool ready;
            try
            {
                ready = w.Condition is not null ? w.Condition()
                    : w.WakeFrame >= 0 ? _clock.FrameCount >= w.WakeFrame
                    : (w.RealTime ? _clock.UnscaledTime : _clock.Time) >= w.WakeTime;
            }
            catch (Exception e)
            {
                // A throwing condition fails its own task, and the remaining waits are still
                // checked.
                w.Source.TrySetException(e);
                continue;
            }
            if (ready) w.Source.TrySetResult();
        }
        _waits.RemoveAll(w => w.Source.Task.IsCompleted);
    }
}
