namespace ZanyxMerge.Platform;

/// <summary>
/// The network panel of the desktop the game runs on: the Windows settings page, the macOS network pane,
/// or on Linux the panel of the desktop in use (GNOME, KDE) before the others that are installed.
/// </summary>
public sealed class SystemNetworkSettings(ICommandRunner runner, string? desktop) : INetworkSettingsOpener
{
    public string HowTo => "Open your computer's network settings, connect to Wi-Fi or a cable, then come back to the game.";

    public bool Open()
    {
        foreach (var (program, arguments) in Candidates())
        {
            if (runner.Locate(program) is { } path && runner.Start(path, arguments)) return true;
        }
        Debug.LogWarning("No network settings panel found on this desktop; the player is told how to connect instead");
        return false;
    }

    private IEnumerable<(string Program, string[] Arguments)> Candidates()
    {
        if (OperatingSystem.IsWindows()) return [("explorer", ["ms-settings:network-wifi"])];
        if (OperatingSystem.IsMacOS()) return [("open", ["x-apple.systempreferences:com.apple.preference.network"])];
        (string, string[])[] gnome = [("gnome-control-center", ["wifi"])];
        (string, string[])[] kde = [("systemsettings", ["kcm_networkmanagement"]), ("systemsettings5", ["kcm_networkmanagement"])];
        (string, string[])[] any = [("nm-connection-editor", [])];
        bool onKde = desktop?.Contains("KDE", StringComparison.OrdinalIgnoreCase) == true;
        return (onKde ? kde.Concat(gnome) : gnome.Concat(kde)).Concat(any);
    }
}
