namespace ZanyxMerge.Game.Presentation;

/// <summary>The real feedback: the loaded <see cref="SoundController"/> and <see cref="VibrateController"/>; nothing when they are not in the scene.</summary>
public sealed class ControllerFeedback : IFeedbackSink
{
    public void PlaySound(string name, float volume)
    {
        if (SoundController.Exists) SoundController.Instance!.PlaySound(name, volume);
    }

    public void Vibrate(long milliseconds, int amplitude)
    {
        if (VibrateController.Exists) VibrateController.Instance!.Vibrate((int)milliseconds, amplitude);
    }
}
