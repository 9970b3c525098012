using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Animates float properties of its image's material, each from its start value to its end value with its
/// loops; the end of the first calls back. It starts by itself before its first frame; a reset (also when
/// it is destroyed) completes and stops every animation, puts each property back to its start value and
/// detaches the material, so the image draws plain again.
/// </summary>
public sealed class OneSpriteEffect : Component
{
    public Image? image;
    public List<OneSpriteItem> items = new();

    private readonly List<Tween> _tweens = new();
    private Material? _material;

    protected override void Start()
    {
        if (_tweens.Count == 0) StartEffect(null);
    }

    public void StartEffect(Action? endEffect)
    {
        ResetTweens();
        image ??= GetComponent<Image>();
        if (image is null) return;
        _material = image.Material ??= new Material(Name);
        var material = _material;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            material.SetFloat(item.key, item.startValue);
            var tween = Tweens.To(() => material.GetFloat(item.key), value => material.SetFloat(item.key, value), item.endValue, item.duration)
                .SetEase(item.ease)
                .SetLoops(item.loop, item.loopType);
            if (i == 0 && endEffect is not null) tween.OnComplete(endEffect);
            _tweens.Add(tween);
        }
    }

    public void ResetEffect()
    {
        ResetTweens();
        if (_material is { } material)
        {
            foreach (var item in items) material.SetFloat(item.key, item.startValue);
            if (image is not null && ReferenceEquals(image.Material, material)) image.Material = null;
        }
        _material = null;
    }

    private void ResetTweens()
    {
        // An endless loop has no end to jump to: it only stops.
        foreach (var tween in _tweens) tween.Kill(complete: true);
        _tweens.Clear();
    }

    protected override void OnDestroy() => ResetEffect();
}
