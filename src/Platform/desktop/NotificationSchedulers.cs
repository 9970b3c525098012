/*
 * Chooses by operating system and by which tools are on the search path, looked up through the
 * given runner. The caller gets a scheduler in every branch: when something is missing it is an
 * unavailable one carrying the reason, not null.
 */
namespace ZanyxMerge.Platform;

/// <summary>Picks the notification scheduler this machine offers.</summary>
public static class NotificationSchedulers
{
    public static INotificationScheduler ForThisMachine(ICommandRunner runner, string appName)
    {
        if (OperatingSystem.IsWindows())
        {
            return runner.Locate("powershell") is { } powershell
                ? new WindowsToastScheduler(runner, powershell)
                : new UnavailableNotificationScheduler("Windows PowerShell, through which toasts are scheduled, is not installed");
        }
        if (!OperatingSystem.IsLinux()) return new UnavailableNotificationScheduler("this desktop has no scheduler the game can use");
        var systemdRun = runner.Locate("systemd-run");
        var systemctl = runner.Locate("systemctl");
        var notifySend = runner.Locate("notify-send");
        // Both systemd tools are needed, so lacking either ends here, before notify-send is
        // considered; the first missing requirement decides the reason given.
        if (systemdRun is null || systemctl is null) return new UnavailableNotificationScheduler("systemd-run and systemctl are not installed");
        if (notifySend is null) return new UnavailableNotificationScheduler("notify-send (libnotify) is not installed");
        return new SystemdNotificationScheduler(runner, systemdRun, systemctl, notifySend, appName);
    }
}
