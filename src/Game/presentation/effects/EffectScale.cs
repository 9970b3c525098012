/*
 * Tweens its object's scale to scaleTo on Show and to normal on Hide, with one field holding the
 * latest tween.
 */
using System.Numerics;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Grows its object a little while pressed.</summary>
public sealed class EffectScale : Component, IEffect
{
    public Vector3 scaleTo = new(1.1f, 1.1f, 1.1f);
    public Vector3 normal = Vector3.One;
    public float duration = 0.1f;
    private Tween? _tween;

    public ButtonEffectType EffectType() => ButtonEffectType.Click;

    public void Show(object? data) => ScaleTo(scaleTo);

    public void Hide(object? data) => ScaleTo(normal);

    private void ScaleTo(Vector3 scale)
    {
        // A release can come before the press tween ends; left alive, the two would pull the scale
        // toward different ends.
        _tween?.Kill();
        _tween = Transform.ScaleTo(scale, duration).SetEase(Ease.InOutSine);
    }
}
