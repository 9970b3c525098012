using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Shows the chosen background, at start and on every new choice: on a UI image (its own when none is set)
/// or, on the board, on the world backdrop.
/// </summary>
public sealed class GameBackgroundController : Component
{
    public Image? backgroundImage;
    public SpriteRenderer? backgroundRenderer;

    private Observer.CallBackObserver? _onChoose;

    protected override void Start()
    {
        if (backgroundRenderer is null) backgroundImage ??= GetComponent<Image>();
        _onChoose = _ => Show();
        Observer.Instance.AddObserver(ChooseBackgroundButton.ON_CHOOSE_BACKGROUND, _onChoose);
        Show();
    }

    protected override void OnDestroy()
    {
        if (_onChoose is not null) Observer.Instance.RemoveObserver(ChooseBackgroundButton.ON_CHOOSE_BACKGROUND, _onChoose);
    }

    private void Show()
    {
        var sprite = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.CurrentBackground : null;
        if (backgroundImage is not null) backgroundImage.Sprite = sprite;
        if (backgroundRenderer is not null) backgroundRenderer.Sprite = sprite;
    }
}
