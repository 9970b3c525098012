using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Sound and vibration asked for by presses and popups: they go to the loaded <see cref="SoundController"/>
/// and <see cref="VibrateController"/>, and do nothing when those are not in the scene (tests, tools).
/// </summary>
public static class FeedbackHooks
{
    [ThreadStatic] private static Action<string, float>? t_soundOverride;
    [ThreadStatic] private static Action<long, int>? t_vibrateOverride;

    /// <summary>Replaces where sounds go on this thread (tests record them).</summary>
    public static Action<string, float>? SoundOverride
    {
        get => t_soundOverride;
        set => t_soundOverride = value;
    }

    /// <summary>Replaces where vibrations go on this thread (tests record them).</summary>
    public static Action<long, int>? VibrateOverride
    {
        get => t_vibrateOverride;
        set => t_vibrateOverride = value;
    }

    /// <summary>A sound by name ("ID_2", "ID_3") at a volume of 0..1.</summary>
    public static void PlaySound(string name, float volume)
    {
        if (t_soundOverride is { } sound) sound(name, volume);
        else EngineObject.FindObjectOfType<SoundController>()?.PlaySound(name, volume);
    }

    /// <summary>Milliseconds and amplitude (1..255).</summary>
    public static void Vibrate(long milliseconds, int amplitude)
    {
        if (t_vibrateOverride is { } vibrate) vibrate(milliseconds, amplitude);
        else EngineObject.FindObjectOfType<VibrateController>()?.Vibrate((int)milliseconds, amplitude);
    }
}
