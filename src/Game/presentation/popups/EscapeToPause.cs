using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Esc or the pad's B: closes the popup on top, or, with none open, does the screen's idle action (the board pauses with the settings popup).</summary>
public sealed class EscapeToPause : Component
{
    /// <summary>What Esc does with no popup open; null pauses with the settings popup.</summary>
    public Action? onIdle;

    protected override void Update()
    {
        if (!(Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButton.B)) || !PopupManager.Exists) return;
        var layer = PopupManager.Instance!;
        if (layer.TopPopup() is { } top) top.OnClickCloseButton();
        else if (onIdle is not null) onIdle();
        else layer.ShowPopup<SettingPopup>(SettingTypeEnum.Pause);
    }
}
