namespace ZanyxMerge.Platform;

/// <summary>
/// Awaitable waits in game time. Continuations resume on the main thread inside the frame loop.
/// Pass a component's DestroyCancellationToken so that a wait ends with the component.
/// </summary>
public static class GameTask
{
    /// <summary>Waits <paramref name="milliseconds"/> of scaled time (held while the time scale is 0), or of real time.</summary>
    public static Task Delay(int milliseconds, bool realTime = false, CancellationToken cancellation = default) =>
        GameRuntime.Current.Waits.Delay(milliseconds / 1000.0, realTime, cancellation);

    public static Task Delay(TimeSpan delay, bool realTime = false, CancellationToken cancellation = default) =>
        GameRuntime.Current.Waits.Delay(delay.TotalSeconds, realTime, cancellation);

    /// <summary>Completes during the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellation = default) => GameRuntime.Current.Waits.Frames(1, cancellation);

    public static Task DelayFrames(int frames, CancellationToken cancellation = default) => GameRuntime.Current.Waits.Frames(frames, cancellation);

    /// <summary>Completes on the first frame the condition holds.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        GameRuntime.Current.Waits.Until(condition, cancellation);

    /// <summary>Runs an async method without awaiting it, logging a failure instead of losing it.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Debug.LogException(e, "Background task");
        }
    }
}
