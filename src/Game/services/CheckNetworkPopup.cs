using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Services;

/// <summary>
/// Asks the player to go online. Its only way out opens the desktop's network settings: the close button
/// does not close it but turns into that same button. Where the desktop has no settings panel, the popup
/// says how to connect instead. Its data is ignored.
/// </summary>
public sealed class CheckNetworkPopup : BasePopup
{
    public const string Message = "The game needs the internet. Turn on Wi-Fi or plug in a cable to keep playing.";

    public UIButton? btnClickOnMusic;
    public Text? messageText;

    protected override void Start() => btnClickOnMusic?.SetUpEvent(OpenWiFiSettings);

    public override void InitializePopup(object? data)
    {
        if (messageText is not null) messageText.Content = Message;
    }

    public override void OnClickCloseButton() => closeButton?.SetUpEvent(OpenWiFiSettings);

    public void OpenWiFiSettings()
    {
        var opener = GameRuntime.Current.Services.Get<INetworkSettingsOpener>();
        if (opener?.Open() == true)
        {
            HidePopup();
            return;
        }
        if (messageText is not null) messageText.Content = opener?.HowTo ?? "Open your computer's network settings and connect, then come back to the game.";
    }
}
