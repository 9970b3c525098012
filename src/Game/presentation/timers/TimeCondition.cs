using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// A timer stepped with the physics clock (so a paused time scale pauses it): once started it counts up to
/// <see cref="timeTarget"/>, then stops, calls its completion callback and resets its elapsed time.
/// </summary>
public class TimeCondition : Component
{
    public Action<float>? onUpdateCallBack;
    public float timeTarget;
    protected Action? onCompleted;
    protected float timeCurrent;
    protected bool isStartTiming;
    protected bool init;

    public float TimeCurrent => timeCurrent;

    public bool IsStartTiming => isStartTiming;

    public virtual void ReStartTiming(float timingTarget, bool resetTiming)
    {
        init = true;
        if (resetTiming) timeCurrent = 0f;
        isStartTiming = true;
        timeTarget = timingTarget;
    }

    public void StopTiming()
    {
        if (init) isStartTiming = false;
    }

    public void ContinueTiming()
    {
        if (init) isStartTiming = true;
    }

    public virtual void OnAddListener(Action timingCompleted) => onCompleted = timingCompleted;

    /// <summary>Gives the timer <paramref name="bonus"/> more seconds (never below no time elapsed).</summary>
    public void BonusTimeTarget(float bonus) => timeCurrent = MathF.Max(timeCurrent - bonus, 0f);

    public float GetRemainingTime() => MathF.Max(timeTarget - timeCurrent, 0f);

    protected override void FixedUpdate()
    {
        UpdateTiming();
        if (!isStartTiming) return;
        timeCurrent += Time.FixedDeltaTime;
        if (timeTarget <= timeCurrent)
        {
            isStartTiming = false;
            onCompleted?.Invoke();
            TimingCompleted();
        }
    }

    protected virtual void UpdateTiming() { }

    protected virtual void TimingCompleted() => timeCurrent = 0f;
}
