namespace ZanyxMerge.Platform.Tests.Desktop;

public class NotificationSchedulerTests
{
    private static SystemdNotificationScheduler Scheduler(RecordingCommandRunner runner) =>
        new(runner, "/usr/bin/systemd-run", "/usr/bin/systemctl", "/usr/bin/notify-send", "Zanyx Merge");

    [Fact]
    public void Each_notification_is_a_user_timer_that_runs_notify_send_with_the_texts_as_single_arguments()
    {
        using var host = new HeadlessHost(console: false);
        var runner = new RecordingCommandRunner();
        var scheduler = Scheduler(runner);

        // One `Replace` with two notifications gives three commands: the stop of the old timers at
        // index 0, then one `systemd-run` for each notification in list order.
        scheduler.Replace([
            new ScheduledNotification("Haven’t dropped in lately?", "Merge; $(rm -rf ~) — \"fun\"", new DateTime(2027, 1, 4, 20, 30, 5)),
            new ScheduledNotification("Title", "Text", new DateTime(2027, 1, 5, 12, 30, 5)),
        ]);

        Assert.Equal("/usr/bin/systemctl", runner.Commands[0].Program);
        Assert.Equal(["--user", "stop", "zanyx-merge-notify-*.timer"], runner.Commands[0].Arguments);
        Assert.Equal("/usr/bin/systemd-run", runner.Commands[1].Program);
        // Arguments are compared as a list because no shell takes part: `$(rm -rf ~)` and the
        // quotes arrive as plain characters. The first `--` ends the options of `systemd-run`, the
        // second those of `notify-send`, so a title that begins with a dash is still read as text.
        Assert.Equal(
            ["--user", "--quiet", "--collect", "--unit=zanyx-merge-notify-1-20270104203005", "--on-calendar=2027-01-04 20:30:05",
             "--timer-property=AccuracySec=1s", "--", "/usr/bin/notify-send", "--app-name=Zanyx Merge", "--",
             "Haven’t dropped in lately?", "Merge; $(rm -rf ~) — \"fun\""],
            runner.Commands[1].Arguments);
        // A unit name joins the 1-based position in the list to the due time: the second entry, 5
        // January 2027 at 12:30:05, gives `2-20270105123005`. The shared prefix is what the stop
        // pattern matches.
        Assert.Equal("--unit=zanyx-merge-notify-2-20270105123005", runner.Commands[2].Arguments[3]);
        Assert.Empty(host.Warnings);
    }

    /// <summary>Answers runs from a script: the first refusal, as systemd would give it, at the given call.</summary>
    private sealed class RefusingRunner(int refuseAt) : ICommandRunner
    {
        /// <summary>
        /// Counts refused calls too, so it shows how many commands were attempted, not how many
        /// succeeded.
        /// </summary>
        public int Runs;

        public string? Locate(string program) => null;

        /// <summary>
        /// From call number `refuseAt` onwards each call is refused, so a scheduler that carried on
        /// after a refusal would show both a higher run count and a second warning.
        /// </summary>
        public CommandResult Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout) =>
            ++Runs >= refuseAt ? new CommandResult(1, "Failed to connect to bus: No medium found") : new CommandResult(0, "");

        public bool Start(string program, IReadOnlyList<string> arguments) => false;
    }

    /// <summary>
    /// Call 1 is the stop, and call n + 1 schedules notification n. With `refuseAt` 3 the stop and
    /// the first timer succeed, the second is refused, and the third, due at 20:30 on 5 January, is
    /// never tried. The `(1)` in each warning is the exit code.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Cancelling the scheduled notifications failed (1): Failed to connect to bus: No medium found")]
    [InlineData(2, 2, "Scheduling a notification for 2027-01-04 20:30:00 failed (1): Failed to connect to bus: No medium found")]
    [InlineData(3, 3, "Scheduling a notification for 2027-01-05 12:30:00 failed (1): Failed to connect to bus: No medium found")]
    public void The_first_refusal_is_one_warning_and_ends_the_attempt(int refuseAt, int runs, string warning)
    {
        using var host = new HeadlessHost(console: false);
        var runner = new RefusingRunner(refuseAt);
        var scheduler = new SystemdNotificationScheduler(runner, "/usr/bin/systemd-run", "/usr/bin/systemctl", "/usr/bin/notify-send", "Zanyx Merge");

        scheduler.Replace([
            new ScheduledNotification("Title", "Text", new DateTime(2027, 1, 4, 20, 30, 0)),
            new ScheduledNotification("Title", "Text", new DateTime(2027, 1, 5, 12, 30, 0)),
            new ScheduledNotification("Title", "Text", new DateTime(2027, 1, 5, 20, 30, 0)),
        ]);

        Assert.Equal(runs, runner.Runs);
        Assert.Equal([warning], host.Warnings);
    }

    [Fact]
    public void Without_a_scheduler_the_first_request_says_so_once_and_nothing_runs()
    {
        using var host = new HeadlessHost(console: false);
        var lines = new List<string>();
        host.Runtime.Log.MessageLogged += (_, text) => lines.Add(text);
        var scheduler = new UnavailableNotificationScheduler("notify-send (libnotify) is not installed");

        // Three requests, cancelling and scheduling mixed, must leave a single line between them.
        scheduler.CancelAll();
        scheduler.Replace([new ScheduledNotification("Title", "Text", new DateTime(2027, 1, 4, 20, 30, 0))]);
        scheduler.CancelAll();

        Assert.Equal(["Notifications are not scheduled: notify-send (libnotify) is not installed"], lines);
    }

    /// <summary>
    /// The second row lacks only `notify-send`, the third both systemd programs; either gap selects
    /// the unavailable scheduler.
    /// </summary>
    [Theory]
    [InlineData(new[] { "systemd-run", "systemctl", "notify-send" }, "SystemdNotificationScheduler")]
    [InlineData(new[] { "systemd-run", "systemctl" }, "UnavailableNotificationScheduler")]
    [InlineData(new[] { "notify-send" }, "UnavailableNotificationScheduler")]
    public void Linux_uses_systemd_only_when_every_program_it_needs_is_installed(string[] installed, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(expected, NotificationSchedulers.ForThisMachine(new RecordingCommandRunner(installed), "Zanyx Merge").GetType().Name);
    }

    /// <summary>
    /// The real programs: with a user session the timer is made and withdrawn; without one (a container, CI)
    /// systemd's own refusal comes back as the one warning. Either way nothing fires: the timer runs
    /// /bin/true an hour from now and is cancelled at once.
    /// </summary>
    [Fact]
    public void The_real_systemd_run_makes_a_timer_or_its_refusal_is_the_one_warning()
    {
        var runner = new ProcessCommandRunner();
        if (!OperatingSystem.IsLinux() || runner.Locate("systemd-run") is not { } systemdRun || runner.Locate("systemctl") is not { } systemctl) return;
        using var host = new HeadlessHost(console: false);
        var scheduler = new SystemdNotificationScheduler(runner, systemdRun, systemctl, "/bin/true", "Zanyx Merge test");

        // Read once and kept, because the unit name checked below is rebuilt from this same
        // instant.
        var at = DateTime.Now.AddHours(1);
        scheduler.Replace([new ScheduledNotification("Title", "Text", at)]);

        if (host.Warnings.Count > 0)
        {
            Assert.Contains("bus", Assert.Single(host.Warnings), StringComparison.OrdinalIgnoreCase);
            return;
        }
        string[] isActive = ["--user", "is-active", SystemdNotificationScheduler.UnitPrefix + "1-" + at.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".timer"];
        // `is-active` exits with zero only while the unit is active, so success proves the timer
        // exists and the failure after `CancelAll` proves it was withdrawn.
        Assert.True(runner.Run(systemctl, isActive, TimeSpan.FromSeconds(10)).Succeeded);
        scheduler.CancelAll();
        Assert.False(runner.Run(systemctl, isActive, TimeSpan.FromSeconds(10)).Succeeded);
        Assert.Empty(host.Warnings);
    }
}
