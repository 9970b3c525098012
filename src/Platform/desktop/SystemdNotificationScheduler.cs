using System.Globalization;

namespace ZanyxMerge.Platform;

/// <summary>
/// Linux: one transient timer of the user's systemd per notification (systemd-run --user), which runs
/// notify-send at its calendar time. The timers belong to the user's session, not to the game, so they
/// fire after it has closed; all of them share a name prefix, which is how they are found to cancel.
/// </summary>
public sealed class SystemdNotificationScheduler(ICommandRunner runner, string systemdRun, string systemctl, string notifySend, string appName)
    : INotificationScheduler
{
    public const string UnitPrefix = "zanyx-merge-notify-";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private int _scheduled;

    public void CancelAll() => TryCancel();

    public void Replace(IReadOnlyList<ScheduledNotification> schedule)
    {
        if (!TryCancel()) return;
        // The first refusal ends the attempt: systemd would refuse the rest alike, each after its own wait.
        foreach (var notification in schedule)
        {
            var result = runner.Run(systemdRun, Arguments(notification.Title, notification.Text, notification.LocalFireTime), Timeout);
            if (result.Succeeded) continue;
            Debug.LogWarning($"Scheduling a notification for {Calendar(notification.LocalFireTime)} failed ({result.ExitCode}): {result.Error}");
            return;
        }
    }

    private bool TryCancel()
    {
        // systemctl matches the pattern against its loaded units itself; no shell sees it.
        var result = runner.Run(systemctl, ["--user", "stop", UnitPrefix + "*.timer"], Timeout);
        if (!result.Succeeded) Debug.LogWarning($"Cancelling the scheduled notifications failed ({result.ExitCode}): {result.Error}");
        return result.Succeeded;
    }

    /// <summary>The argument list of one timer; the unit name carries a counter and the time, so it never clashes with one still loaded.</summary>
    public IReadOnlyList<string> Arguments(string title, string text, DateTime localFireTime)
    {
        var unit = UnitPrefix + (++_scheduled).ToString(CultureInfo.InvariantCulture) + "-" + localFireTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        return
        [
            "--user", "--quiet", "--collect",
            "--unit=" + unit,
            "--on-calendar=" + Calendar(localFireTime),
            "--timer-property=AccuracySec=1s",
            "--",
            notifySend, "--app-name=" + appName, "--", title, text,
        ];
    }

    // systemd reads a calendar time without a zone as the machine's local time.
    private static string Calendar(DateTime local) => local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
