/*
 * Runs component routines by moving their enumerators from one yield to the next. Start lists a
 * routine and advances it at once; each Resume pass then asks IsReady whether the wait is over in
 * that phase and calls Advance, which records the next wait. Stopping only sets IsDone, and
 * Compact drops finished routines after the pass, so indexes stay valid during the walk.
 */
using System.Collections;

namespace ZanyxMerge.Platform;

/// <summary>
/// Steps routines at three points of the frame: after the physics step (fixed waits), after Update
/// (frame, time and condition waits) and at the end of the frame. A routine first runs synchronously
/// inside StartCoroutine up to its first yield.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly FrameClock _clock;
    private List<Coroutine> _running = new();
    private List<Coroutine> _spare = new();

    public CoroutineScheduler(FrameClock clock) => _clock = clock;

    public int Count => _running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.IsActiveAndEnabled)
        {
            Debug.LogWarning($"Routine not started: '{owner.Name}' ({owner.GetType().Name}) is inactive");
            // Returned already done, so a routine that yields it goes on instead of waiting for
            // ever.
            coroutine.IsDone = true;
            return coroutine;
        }
        // Listed before its first step, so a StopAll made inside that step reaches it.
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public static void Stop(Coroutine coroutine) => coroutine.IsDone = true;

    public void StopAll(Component owner)
    {
        foreach (var c in _running)
        {
            if (ReferenceEquals(c.Owner, owner)) c.IsDone = true;
        }
    }

    public void ResumeAfterFixedStep() => Resume(Phase.Fixed);

    public void ResumeFrame() => Resume(Phase.Frame);

    public void ResumeEndOfFrame() => Resume(Phase.EndOfFrame);

    private enum Phase
    {
        Fixed,
        Frame,
        EndOfFrame,
    }

    private void Resume(Phase phase)
    {
        // Routines started during the pass land beyond this count: they have just taken their
        // first step and wait for a later pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.IsDone) continue;
            if (c.Owner.IsDestroyed || !c.Owner.IsActiveAndEnabled)
            {
                // A routine found with an inactive owner ends for good; enabling the owner again
                // does not resume it.
                c.IsDone = true;
                continue;
            }
            if (IsReady(c, phase)) Advance(c);
        }
        Compact();
    }

    /// <summary>
    /// Order matters: past the phase guard, each wait is tested in the Frame phase only. A faulted
    /// or cancelled task also counts as completed, and its exception is not rethrown here.
    /// </summary>
    private bool IsReady(Coroutine c, Phase phase) => c.Waiting switch
    {
        WaitForFixedUpdate => phase == Phase.Fixed,
        WaitForEndOfFrame => phase == Phase.EndOfFrame,
        _ when phase != Phase.Frame => false,
        null => true,
        WaitForSeconds => _clock.Time >= c.WakeTime,
        WaitForSecondsRealtime => _clock.UnscaledTime >= c.WakeTime,
        CustomYieldInstruction custom => !custom.KeepWaiting,
        Coroutine other => other.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    private void Advance(Coroutine c)
    {
        while (c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"Routine of '{c.Owner.Name}' ({c.Owner.GetType().Name})");
                c.IsDone = true;
                return;
            }
            // The step may have stopped its own routine; whatever it yielded is then ignored.
            if (c.IsDone) return;
            if (!more)
            {
                // The enclosing enumerator continues within this same call, so nesting costs no
                // extra frame.
                c.Stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                c.Stack.Push(nested);
                continue;
            }
            c.Waiting = yielded;
            // With the clock at 2.0, a wait of 0.5 gives 2.5, and the first Frame pass at or after
            // that resumes it.
            if (yielded is WaitForSeconds seconds) c.WakeTime = _clock.Time + seconds.Seconds;
            else if (yielded is WaitForSecondsRealtime real) c.WakeTime = _clock.UnscaledTime + real.Seconds;
            return;
        }
        c.IsDone = true;
    }

    private void Compact()
    {
        _spare.Clear();
        foreach (var c in _running)
        {
            if (!c.IsDone) _spare.Add(c);
        }
        (_running, _spare) = (_spare, _running);
    }
}
