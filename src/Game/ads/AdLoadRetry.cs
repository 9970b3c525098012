using System.Collections;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// Keeps one full-screen unit loading until it fills: a failed load, or one the network leaves unanswered
/// for the timeout, is tried again after 2, 4, 8, 16, 32 and then 64 seconds each time. The waits are in
/// real seconds, since loading is the network's time, not the game's, and a paused game must not hold it.
/// </summary>
internal sealed class AdLoadRetry
{
    private const int MaxExponent = 6;

    private readonly Component _host;
    private readonly Action _load;
    private readonly float _timeoutSeconds;
    private Coroutine? _timeout;
    private Coroutine? _retry;

    public AdLoadRetry(Component host, float timeoutSeconds, Action load)
    {
        _host = host;
        _timeoutSeconds = timeoutSeconds;
        _load = load;
    }

    /// <summary>Failed loads since the last success.</summary>
    public int Attempt { get; private set; }

    /// <summary>True from a load request until it fills, fails or times out.</summary>
    public bool Waiting { get; private set; }

    public static float DelaySeconds(int attempt) => MathF.Pow(2f, Math.Min(MaxExponent, attempt));

    public void Load()
    {
        Stop(ref _retry);
        Stop(ref _timeout);
        Waiting = true;
        _load();
        if (_timeoutSeconds > 0f && _host) _timeout = _host.StartCoroutine(After(_timeoutSeconds, TimedOut));
    }

    public void Loaded()
    {
        Waiting = false;
        Attempt = 0;
        Stop(ref _timeout);
        Stop(ref _retry);
    }

    /// <summary>A load failure; one for a load that has already timed out is not counted twice.</summary>
    public void Failed()
    {
        if (!Waiting) return;
        Waiting = false;
        Stop(ref _timeout);
        Attempt++;
        if (_host) _retry = _host.StartCoroutine(After(DelaySeconds(Attempt), () =>
        {
            _retry = null;
            Load();
        }));
    }

    private void TimedOut()
    {
        _timeout = null;
        Debug.LogWarning($"Advert load unanswered after {_timeoutSeconds:0.#} s; trying again");
        Failed();
    }

    private void Stop(ref Coroutine? routine)
    {
        if (routine is not null && _host) _host.StopCoroutine(routine);
        routine = null;
    }

    private static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }
}
