namespace ZanyxMerge.Platform;

/// <summary>Frame and game time of the running game, in seconds.</summary>
public static class Time
{
    private static FrameClock Clock => GameRuntime.Current.Clock;

    /// <summary>Scaled seconds of this frame; inside FixedUpdate, the fixed step.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime * Clock.TimeScale : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>1 is normal speed; 0 holds scaled waits, tweens and physics.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since the game started.</summary>
    public static float GameTime => (float)Clock.Time;

    public static double GameTimeAsDouble => Clock.Time;

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    /// <summary>Seconds since start-up on the host's clock, not held by pauses or the time scale.</summary>
    public static float RealtimeSinceStartup => (float)Clock.UnscaledTime;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = Math.Max(0.001f, value);
    }

    public static float FixedTime => (float)Clock.FixedTime;

    /// <summary>
    /// Scaled seconds the fixed step owes, less than one step between frames. A replay restores it at the
    /// board's first frame, since it decides on which frames the physics steps.
    /// </summary>
    public static double FixedStepOwed
    {
        get => Clock.FixedAccumulator;
        set => Clock.FixedAccumulator = Math.Max(0d, value);
    }

    public static int FrameCount => Clock.FrameCount;

    public static bool InFixedTimeStep => Clock.InFixedStep;
}
