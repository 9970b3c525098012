using System.Collections;
using ZanyxMerge.Platform;

namespace PoolingObject.Runtime;

/// <summary>Destroys its pooled object once it has stayed unused for <see cref="timeOut"/> seconds.</summary>
public sealed class TimePool : Component
{
    /// <summary>Seconds since 1970 on the local clock at the last put-away.</summary>
    public double timeDeActive;

    public float timeOut = 15f;
    public bool isStartTimeDown;

    // Per main thread: a test that moves the clock must not move it for a run beside it.
    [ThreadStatic] private static Func<double>? t_now;

    /// <summary>
    /// The clock expiry is measured on, in seconds; replaceable so tests can move it. Without a window it is
    /// the virtual clock: a headless run outpaces the wall clock, and expiry must fall on the same frame every run.
    /// </summary>
    public static Func<double> Now
    {
        get => t_now ?? (Application.IsHeadless ? () => Time.RealtimeSinceStartup : () => (DateTime.Now - DateTime.UnixEpoch).TotalSeconds);
        set => t_now = value;
    }

    public void Active() => timeDeActive = Now();

    public void DeActive(float timeout)
    {
        timeDeActive = Now();
        timeOut = timeout;
        if (isStartTimeDown) return;
        isStartTimeDown = true;
        StartCoroutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            yield return new WaitForSeconds(timeOut);
            if (Now() - timeDeActive >= timeOut)
            {
                Destroy(GameObject);
                yield break;
            }
        }
    }
}
