using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Plays a sound when its button is pressed.</summary>
public sealed class EffectSound : Component, IEffect
{
    public string soundName = "ID_2";

    public ButtonEffectType EffectType() => ButtonEffectType.Click;

    public void Show(object? data) => FeedbackHooks.PlaySound(soundName, 1f);

    public void Hide(object? data) { }
}
