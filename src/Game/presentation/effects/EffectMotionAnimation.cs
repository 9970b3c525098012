using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Plays its object's tween animation while shown and rewinds it when hidden.</summary>
public sealed class EffectMotionAnimation : Component, IEffect
{
    public ButtonEffectType effectType = ButtonEffectType.Click;
    public TweenAnimation? animation;

    public ButtonEffectType EffectType() => effectType;

    public void Show(object? data) => Animation?.Restart();

    public void Hide(object? data) => Animation?.Rewind();

    private TweenAnimation? Animation => animation ??= GetComponent<TweenAnimation>();
}
