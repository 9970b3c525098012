namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The developer panel: each of its buttons opens one popup with the data it names, this panel closing
/// first so that the popup is not queued behind it. It keeps no state.
/// </summary>
public sealed class TestPopup : BasePopup
{
    public override void InitializePopup(object? data) { }

    public void Open(Type popup, object? data = null)
    {
        HidePopup();
        PopupManager.Instance?.ShowPopup(popup, data);
    }

    public void ShowToast(string message)
    {
        HidePopup();
        PopupManager.Instance?.ShowToast(message);
    }
}
