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
        // An object put away without a container carries this itself, and the engine runs no routine on an
        // inactive object: the pool, always active, keeps the count then.
        Component? runner = IsActiveAndEnabled ? this : ObjectPool.Exists ? ObjectPool.Instance : null;
        if (runner is null) return;
        isStartTimeDown = true;
        runner.StartCoroutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        while (this)
        {
            yield return new WaitForSeconds(timeOut);
            if (!this) yield break;
            if (Now() - timeDeActive >= timeOut)
            {
                Destroy(GameObject);
                yield break;
            }
        }
    }
}
