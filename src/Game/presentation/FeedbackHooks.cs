namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Where presses and popups ask for sound and vibration. Both do nothing until the sound and vibration
/// controllers connect themselves here.
/// </summary>
public static class FeedbackHooks
{
    /// <summary>A sound by name ("ID_2", "ID_3") at a volume of 0..1.</summary>
    public static Action<string, float>? PlaySound { get; set; }

    /// <summary>Milliseconds and amplitude (1..255).</summary>
    public static Action<long, int>? Vibrate { get; set; }
}
