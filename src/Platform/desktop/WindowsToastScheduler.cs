using System.Globalization;
using System.Security;
using System.Text;

namespace ZanyxMerge.Platform;

/// <summary>
/// Windows: scheduled toasts, which Windows itself raises at their time whether the game runs or not. The
/// toast API is reached through Windows PowerShell, the one program every Windows 10 and 11 has that can
/// call it from an unpackaged game: each change of the schedule is one short script passed whole as an
/// encoded command (one argument), whose texts are escaped for XML and as PowerShell literals. The toasts share a group, which is
/// how they are found to cancel.
/// </summary>
public sealed class WindowsToastScheduler(ICommandRunner runner, string powershell) : INotificationScheduler
{
    public const string Group = "zanyx-merge";

    // The application identity Windows PowerShell registers; an unpackaged program has none of its own.
    private const string AppId = @"{1AC14E77-02E7-4E5D-B744-2EB1AE5198B7}\WindowsPowerShell\v1.0\powershell.exe";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    private const string Prelude = """
        $ErrorActionPreference = 'Stop'
        [Windows.UI.Notifications.ToastNotificationManager, Windows.UI.Notifications, ContentType = WindowsRuntime] > $null
        [Windows.Data.Xml.Dom.XmlDocument, Windows.Data.Xml.Dom.XmlDocument, ContentType = WindowsRuntime] > $null

        """;

    public void CancelAll() => Send(Script([]), "Cancelling the scheduled notifications");

    public void Replace(IReadOnlyList<ScheduledNotification> schedule) => Send(Script(schedule), $"Scheduling {schedule.Count} notifications");

    /// <summary>One script, so one start of PowerShell, for the whole change: the game's toasts withdrawn, then <paramref name="schedule"/> added.</summary>
    public static string Script(IReadOnlyList<ScheduledNotification> schedule)
    {
        var script = new StringBuilder(Prelude);
        script.AppendLine($"$notifier = [Windows.UI.Notifications.ToastNotificationManager]::CreateToastNotifier({Literal(AppId)})");
        script.AppendLine($"$notifier.GetScheduledToastNotifications() | Where-Object {{ $_.Group -eq {Literal(Group)} }} | ForEach-Object {{ $notifier.RemoveFromSchedule($_) }}");
        foreach (var notification in schedule)
        {
            var xml = $"<toast><visual><binding template=\"ToastGeneric\"><text>{SecurityElement.Escape(notification.Title)}</text><text>{SecurityElement.Escape(notification.Text)}</text></binding></visual></toast>";
            var at = new DateTimeOffset(DateTime.SpecifyKind(notification.LocalFireTime, DateTimeKind.Local)).ToString("o", CultureInfo.InvariantCulture);
            script.AppendLine("$xml = New-Object Windows.Data.Xml.Dom.XmlDocument");
            script.AppendLine($"$xml.LoadXml({Literal(xml)})");
            script.AppendLine($"$toast = New-Object Windows.UI.Notifications.ScheduledToastNotification $xml, ([DateTimeOffset]::Parse({Literal(at)}, [Globalization.CultureInfo]::InvariantCulture))");
            script.AppendLine($"$toast.Group = {Literal(Group)}");
            script.AppendLine("$notifier.AddToSchedule($toast)");
        }
        return script.ToString();
    }

    /// <summary>The arguments that run <paramref name="script"/>: PowerShell reads an encoded command as UTF-16 in base 64, so no quoting of the command line is involved.</summary>
    public static IReadOnlyList<string> Arguments(string script) =>
        ["-NoProfile", "-NonInteractive", "-ExecutionPolicy", "Bypass", "-EncodedCommand", Convert.ToBase64String(Encoding.Unicode.GetBytes(script))];

    // A single-quoted PowerShell string takes everything as it is but a quote, which is doubled; PowerShell
    // reads the typographic single quotes as quotes too.
    private static string Literal(string text)
    {
        var literal = new StringBuilder("'");
        foreach (char c in text)
        {
            literal.Append(c);
            if (c is '\'' or '\u2018' or '\u2019' or '\u201A' or '\u201B') literal.Append(c);
        }
        return literal.Append('\'').ToString();
    }

    private void Send(string script, string what)
    {
        var result = runner.Run(powershell, Arguments(script), Timeout);
        if (!result.Succeeded) Debug.LogWarning($"{what} failed ({result.ExitCode}): {result.Error}");
    }
}
