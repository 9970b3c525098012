using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Tests.Support;

/// <summary>A feedback sink that hands sounds and vibrations to the test (either may be left out).</summary>
internal sealed class CallbackFeedback(Action<string, float>? sound = null, Action<long, int>? vibrate = null) : IFeedbackSink
{
    public void PlaySound(string name, float volume) => sound?.Invoke(name, volume);

    public void Vibrate(long milliseconds, int amplitude) => vibrate?.Invoke(milliseconds, amplitude);
}
