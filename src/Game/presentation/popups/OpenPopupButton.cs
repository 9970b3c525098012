using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Opens a popup of the same type as <see cref="basePopup"/>.</summary>
public class OpenPopupButton : UIButton
{
    public BasePopup? basePopup;

    protected override void Start() => SetUpEvent(Open);

    private void Open()
    {
        if (basePopup is null) return;
        PopupManager.Instance?.ShowPopup(basePopup.GetType());
    }
}
