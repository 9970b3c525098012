using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Asks before the game closes: Quit closes it, Stay (or Esc) keeps playing.</summary>
public sealed class QuitPopup : BasePopup
{
    public UIButton? quitButton;
    public UIButton? stayButton;

    protected override void Start()
    {
        quitButton?.SetUpEvent(Application.Quit);
        stayButton?.SetUpEvent(OnClickCloseButton);
    }

    public override void InitializePopup(object? data) { }

    public static void Ask() => PopupManager.Instance?.ShowPopup<QuitPopup>();
}
