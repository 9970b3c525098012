using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Esc on the gameplay screen: closes the popup on top, or pauses with the settings popup when none is open.</summary>
public sealed class EscapeToPause : Component
{
    /// <summary>Off outside a game: Esc then only closes the popup on top.</summary>
    public bool pauseWhenIdle = true;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || !PopupManager.Exists) return;
        var layer = PopupManager.Instance!;
        if (layer.TopPopup() is { } top) top.OnClickCloseButton();
        else if (pauseWhenIdle) layer.ShowPopup<SettingPopup>(SettingTypeEnum.Pause);
    }
}
