using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A plain button whose click runs <see cref="OnClick"/>.</summary>
public abstract class BaseStockButton : Component
{
    private Button? _button;

    public Button? Button => _button ??= GetComponent<Button>();

    public abstract void OnClick();

    protected override void Start() => Button?.OnClick.AddListener(OnClick);
}
