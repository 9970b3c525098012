namespace ZanyxMerge.Game.Presentation;

/// <summary>Where sounds and vibrations asked for by presses, popups and effects go: the run's players, or a test's record.</summary>
public interface IFeedbackSink
{
    /// <summary>A sound by name ("ID_2", "ID_3") at a volume of 0..1.</summary>
    void PlaySound(string name, float volume);

    /// <summary>Milliseconds and amplitude (1..255).</summary>
    void Vibrate(long milliseconds, int amplitude);
}
