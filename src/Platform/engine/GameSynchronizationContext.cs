namespace ZanyxMerge.Platform;

/// <summary>
/// Runs posted continuations on the main thread, once per frame after delayed calls, so that an
/// awaited HTTP answer or delay resumes inside the loop like any other callback.
/// </summary>
internal sealed class GameSynchronizationContext : SynchronizationContext
{
    private readonly object _gate = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _draining = new();

    public GameSynchronizationContext(int mainThreadId) => MainThreadId = mainThreadId;

    public int MainThreadId { get; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate) _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == MainThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(_ => { try { d(state); } finally { done.Set(); } }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted; continuations posted meanwhile run in the same pump, up to a bound per frame.</summary>
    public void Pump()
    {
        for (int round = 0; round < 64; round++)
        {
            lock (_gate)
            {
                if (_queue.Count == 0) return;
                (_queue, _draining) = (_draining, _queue);
            }
            while (_draining.Count > 0)
            {
                var (callback, state) = _draining.Dequeue();
                try
                {
                    callback(state);
                }
                catch (Exception e)
                {
                    Debug.LogException(e, "Async continuation");
                }
            }
        }
    }
}
