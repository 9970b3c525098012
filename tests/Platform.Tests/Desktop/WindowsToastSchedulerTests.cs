/*
 * Checks the PowerShell scripts that schedule and withdraw Windows toasts. The recording runner
 * keeps the command lines, and `Script` decodes the script in one of them so that its text can be
 * examined. No PowerShell is started, so the test runs on other systems too.
 */
using System.Text;

namespace ZanyxMerge.Platform.Tests.Desktop;

public class WindowsToastSchedulerTests
{
    private static string Script(RecordingCommandRunner runner, int command)
    {
        var (program, arguments) = runner.Commands[command];
        Assert.Equal(@"C:\Windows\System32\WindowsPowerShell\v1.0\powershell.exe", program);
        Assert.Equal(["-NoProfile", "-NonInteractive", "-ExecutionPolicy", "Bypass", "-EncodedCommand"], arguments[..^1]);
        // `-EncodedCommand` takes Base64 over UTF-16 little-endian text, which is what
        // `Encoding.Unicode` decodes.
        return Encoding.Unicode.GetString(Convert.FromBase64String(arguments[^1]));
    }

    [Fact]
    public void A_toast_is_one_encoded_script_whose_texts_are_escaped_for_xml_and_as_literals()
    {
        using var host = new HeadlessHost(console: false);
        var runner = new RecordingCommandRunner();
        var scheduler = new WindowsToastScheduler(runner, @"C:\Windows\System32\WindowsPowerShell\v1.0\powershell.exe");

        scheduler.CancelAll();
        scheduler.Replace([
            new ScheduledNotification("Haven’t dropped in lately?", "Merge 'now' & <win>; $(Remove-Item C:\\)", new DateTime(2027, 1, 4, 20, 30, 5)),
            new ScheduledNotification("Title", "Text", new DateTime(2027, 1, 5, 12, 30, 5)),
        ]);

        const string cancel = "GetScheduledToastNotifications() | Where-Object { $_.Group -eq 'zanyx-merge' } | ForEach-Object { $notifier.RemoveFromSchedule($_) }";
        Assert.Contains(cancel, Script(runner, 0), StringComparison.Ordinal);
        Assert.DoesNotContain("AddToSchedule", Script(runner, 0), StringComparison.Ordinal);
        // One PowerShell for the whole change: the old toasts withdrawn before the new ones are added.
        Assert.Equal(2, runner.Commands.Count);
        var schedule = Script(runner, 1);
        Assert.True(schedule.IndexOf(cancel, StringComparison.Ordinal) < schedule.IndexOf("AddToSchedule", StringComparison.Ordinal));
        // Splitting on the statement gives one piece more than its occurrences: three pieces mean
        // two toasts.
        Assert.Equal(2, schedule.Split("$notifier.AddToSchedule($toast)").Length - 1);
        // Two escapes are layered. XML escaping turns the straight quote into `&apos;`; then the
        // curly quote is doubled, because PowerShell also accepts it as the end of a single-quoted
        // string. Inside such a string `$(...)` is not evaluated, so it stays as written.
        Assert.Contains(
            "$xml.LoadXml('<toast><visual><binding template=\"ToastGeneric\"><text>Haven’’t dropped in lately?</text>"
            + "<text>Merge &apos;now&apos; &amp; &lt;win&gt;; $(Remove-Item C:\\)</text></binding></visual></toast>')",
            schedule, StringComparison.Ordinal);
        Assert.Contains("[DateTimeOffset]::Parse('2027-01-04T20:30:05.0000000", schedule, StringComparison.Ordinal);
        // Cancelling selects toasts by this group, so one added without it would never be
        // withdrawn.
        Assert.Contains("$toast.Group = 'zanyx-merge'", schedule, StringComparison.Ordinal);
        Assert.Empty(host.Warnings);
    }
}
