using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A collectible card's gleam: a band of light sweeps across it every second and its colours swing round the hue circle and back every two.</summary>
public sealed class CardEffect : Component
{
    public const float ShineSeconds = 1f, HueSeconds = 2f;

    public Image? image;

    private Tween? _shine, _hue;

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        if (image is null) return;
        var material = image.Material ??= new Material(Name);
        if (!material.HasProperty(Material.ShineLocation)) material.SetFloat(Material.ShineLocation, 0f);
        if (!material.HasProperty(Material.HsvShift)) material.SetFloat(Material.HsvShift, 0f);
        _shine = Tweens.To(() => material.GetFloat(Material.ShineLocation), v => material.SetFloat(Material.ShineLocation, v), 1f, ShineSeconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        _hue = Tweens.To(() => material.GetFloat(Material.HsvShift), v => material.SetFloat(Material.HsvShift, v), 360f, HueSeconds)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy()
    {
        _shine?.Kill();
        _hue?.Kill();
    }
}
