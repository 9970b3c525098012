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

    /// <summary>Local seconds since 1970 on the game's clock, which tests move.</summary>
    public static double Now() => (GameClock.LocalNow - DateTime.UnixEpoch).TotalSeconds;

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
