namespace ZanyxMerge.Game.Presentation;

/// <summary>A press effect on a button or its children.</summary>
public interface IEffect
{
    ButtonEffectType EffectType();

    void Show(object? data);

    void Hide(object? data);
}
