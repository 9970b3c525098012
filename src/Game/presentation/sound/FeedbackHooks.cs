using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Sound and vibration asked for by presses and popups, through the runtime's <see cref="IFeedbackSink"/>:
/// the loaded sound and vibration controllers unless a host installed another.
/// </summary>
public static class FeedbackHooks
{
    public static IFeedbackSink Sink => GameRuntime.Current.Services.GetOrCreate<IFeedbackSink>(static () => new ControllerFeedback());

    public static void PlaySound(SoundIDEnum sound, float volume = 1f)
    {
        if (sound != SoundIDEnum.NONE) Sink.PlaySound(sound.ToString(), volume);
    }

    /// <summary>A sound by name, for effects that carry one outside the numbered set.</summary>
    public static void PlaySound(string name, float volume) => Sink.PlaySound(name, volume);

    /// <summary>Milliseconds and amplitude (1..255).</summary>
    public static void Vibrate(long milliseconds, int amplitude) => Sink.Vibrate(milliseconds, amplitude);
}
