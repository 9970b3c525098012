namespace ZanyxMerge.Platform;

/// <summary>
/// An engine service stepped by the loop (physics, tweens, audio...). One instance per runtime, all made with
/// it in the order <see cref="GameRuntime"/> documents. Every hook defaults to nothing.
/// </summary>
internal interface IRuntimeSystem
{
    /// <summary>Its <see cref="BeginFrame"/> runs before every other system's.</summary>
    bool TakesInputFirst => false;

    /// <summary>At the start of the frame, after the host gathered input and before any component runs.</summary>
    void BeginFrame() { }

    /// <summary>After the components' FixedUpdate, once per fixed step (seconds, scaled).</summary>
    void FixedStep(float dt) { }

    /// <summary>After async continuations: scaled and unscaled seconds of this frame.</summary>
    void FrameStep(float dt, float unscaledDt) { }

    /// <summary>After destruction at the end of the frame, before drawing: interpolation, clean-up.</summary>
    void EndOfFrame() { }

    /// <summary>The application gained or lost focus, or was paused.</summary>
    void FocusChanged(bool focused) { }

    void Shutdown() { }
}
