using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Ctrl+Shift+D opens the developer panel, or closes it when it is on top: three keys no player presses by chance.</summary>
public sealed class DeveloperPanelShortcut : Component
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    /// <summary>Whether the run gets the shortcut: always in a debug build, else when the settings ask for it.</summary>
    public static bool IsEnabled(bool setting)
    {
#if DEBUG
        return true;
#else
        return setting;
#endif
    }

    protected override void Update()
    {
        bool control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (!control || !shift || !Input.GetKeyDown(KeyCode.D) || !PopupManager.Exists) return;
        var layer = PopupManager.Instance!;
        if (layer.TopPopup() is TestPopup open) open.OnClickCloseButton();
        else layer.ShowPopup<TestPopup>();
    }
}
