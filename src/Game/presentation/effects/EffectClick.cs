using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Something extra done on every click of the standard button on the same object.</summary>
public class EffectClick : Component
{
    protected Button? _button;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    public virtual void OnClick() { }
}
