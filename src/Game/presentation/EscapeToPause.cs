using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Esc on the gameplay screen: closes the popup on top, or pauses with the settings popup when none is open.</summary>
public sealed class EscapeToPause : Component
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || !PopupManager.Exists) return;
        var layer = PopupManager.Instance!;
        if (layer.TopPopup() is { } top) top.OnClickCloseButton();
        else layer.ShowPopup<SettingPopup>(SettingTypeEnum.Pause);
    }
}
