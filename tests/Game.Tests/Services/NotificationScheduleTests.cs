/*
 * Checks the reminders scheduled when the game loses focus: which hours are chosen, in what order,
 * with which text, and when they are withdrawn. FireHours is tested alone as plain arithmetic. The
 * other schedule tests run NotificationLocal on a headless host with a manual clock, and a
 * recording desktop logs each cancel and each scheduled time in order. World bundles those parts
 * for one test and owns the host. The settings popup's switch is tested through the popup fixture.
 */
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Game.Tests.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Services;

public sealed class NotificationScheduleTests
{
    /// <summary>
    /// Results are hours from now. At 19 with hours 12 and 20 over two days, today gives 20 - 19 =
    /// 1 and skips 12, and tomorrow gives 12 + 24 - 19 = 17 and 20 + 24 - 19 = 25. An hour equal to
    /// now counts as past, and the order given is kept, so 20 before 12 yields 12 then 4.
    /// </summary>
    [Theory]
    [InlineData(19, new[] { 12, 20 }, 2, new[] { 1, 17, 25 })]
    [InlineData(20, new[] { 20 }, 1, new int[0])]
    [InlineData(20, new[] { 20 }, 2, new[] { 24 })]
    [InlineData(0, new[] { 0, 23 }, 1, new[] { 23 })]
    [InlineData(23, new[] { 9 }, 3, new[] { 10, 34 })]
    [InlineData(8, new[] { 20, 12 }, 2, new[] { 12, 4, 36, 28 })]
    [InlineData(8, new[] { 12 }, 0, new int[0])]
    public void TodayCountsOnlyTheHoursAheadAndLaterDaysEveryHourInOrder(int now, int[] hours, int days, int[] expected) =>
        Assert.Equal(expected, NotificationLocal.FireHours(now, hours, days));

    private sealed class World : IDisposable
    {
        public readonly RecordingDesktop Desktop = new();
        /// <summary>
        /// Half past the hour on purpose: it shows whether the minutes are carried into the
        /// scheduled times.
        /// </summary>
        public readonly ManualClock Clock = ManualClock.AtLocal(new DateTime(2027, 1, 4, 19, 30, 0));
        public readonly HeadlessHost Host;
        public readonly NotificationLocal Local;

        public World(int[] hours, int days)
        {
            // Desktop and clock are registered while the host is built, so both are in place
            // before the scheduler is created.
            Host = new HeadlessHost(console: false, services: s =>
            {
                Desktop.Install(s);
                s.Set<IGameClock>(Clock);
            });
            Local = NotificationLocal.Create(new GameSettings { notificationHours = hours, notificationDays = days })!;
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void LosingFocusAt1930CancelsFirstThenSchedulesTheMinutesCarriedOverWithATableMessage()
    {
        using var world = new World([12, 20], 2);

        world.Host.SetFocus(false);
        world.Host.Frame();

        Assert.Equal(["cancel", "2027-01-04 20:30", "2027-01-05 12:30", "2027-01-05 20:30"], world.Desktop.Schedule);
        var messages = new NotificationSender();
        // The title's index picks the text that must go with it. A title missing from the table
        // gives index -1, and the lookup then throws.
        Assert.All(world.Desktop.Notifications, n => Assert.Equal(n.Text, messages.notifications[Array.IndexOf(messages.notificationsTitle, n.Title)]));

        // Coming back does nothing; the next loss of focus withdraws the old schedule before the new one.
        world.Host.SetFocus(true);
        world.Host.Frame();
        Assert.Equal(4, world.Desktop.Schedule.Count);
        world.Clock.Advance(TimeSpan.FromMinutes(45));
        world.Host.SetFocus(false);
        world.Host.Frame();
        // It is now 20:15, so hour 20 is no longer ahead and today drops out; tomorrow's two
        // remain, with 15 as the new minutes. Skip(4) passes over the first round's entries.
        Assert.Equal(["cancel", "2027-01-05 12:15", "2027-01-05 20:15"], world.Desktop.Schedule.Skip(4));
    }

    [Fact]
    public void SwitchedOffTheScheduleIsWithdrawnAtOnceAndNothingIsScheduledAgain()
    {
        using var world = new World([20], 3);
        Assert.True(NotificationSetting.IsOn);

        NotificationSetting.IsOn = false;
        // Checked without running a frame, because the withdrawal must happen inside the setter.
        Assert.Equal(["cancel"], world.Desktop.Schedule);
        world.Host.SetFocus(false);
        world.Host.Frame();
        // Losing focus while switched off still withdraws, but schedules nothing after it.
        Assert.Equal(["cancel", "cancel"], world.Desktop.Schedule);

        NotificationSetting.IsOn = true;
        // Focus is still lost from the step above, so it has to come back before it can be lost
        // again.
        world.Host.SetFocus(true);
        world.Host.SetFocus(false);
        world.Host.Frame();
        // The exact list also shows that neither switching on nor regaining focus added an entry
        // of its own.
        Assert.Equal(["cancel", "2027-01-04 20:30", "2027-01-05 20:30", "2027-01-06 20:30"], world.Desktop.Schedule.Skip(2));
    }

    [Fact]
    public void TheFourMessagesAreAsWrittenWithTheirTypographicMarks()
    {
        var sender = new NotificationSender();
        // Titles and texts are matched by position, so both lists must keep the same order. The
        // escapes are a curly apostrophe and a long dash; plain ASCII marks would fail.
        Assert.Equal(
            ["Your daily reward is here!", "New update just landed!", "Haven\u2019t dropped in lately?", "You\u2019re so close to the next big merge!"],
            sender.notificationsTitle);
        Assert.Equal(
            ["Open the game now to grab your bonus and keep the streak going strong.",
             "Fresh memes and new merge levels are live \u2014 come check them out!",
             "The board misses your moves. Merge some memes and have a little fun!",
             "Just a few more drops and you\u2019ll unlock a new character. Let\u2019s go!"],
            sender.notifications);
    }

    [Fact]
    public void HoursOutsideTheDayAndTooManyDaysAreRefusedWithAWarningEach()
    {
        using var world = new World([25, -1, 12], 400);

        // The valid hour survives while 25 and -1 are dropped, and the 400 days are cut to the
        // limit. Three bad values make two warnings.
        Assert.Equal([12], world.Local.timePan);
        Assert.Equal(NotificationLocal.MaxDays, world.Local.numberRepeatDays);
        Assert.Equal(2, world.Host.Warnings.Count);
    }

    [Fact]
    public void TheSettingsSwitchIsOnByDefaultAndTurningItOffWithdrawsTheSchedule()
    {
        var desktop = new RecordingDesktop();
        using var fixture = new PopupFixture(desktop.Install);
        NotificationLocal.Create(new GameSettings { notificationHours = [20], notificationDays = 1 });
        var popup = fixture.Layer.ShowPopup<SettingPopup>(SettingTypeEnum.Setting)!;
        fixture.Host.Step(0.6f);
        // The button's effect marks the off state: disabled while notifications are on, enabled
        // once they are turned off.
        Assert.False(popup.notificationButton!.effect!.Enabled);

        PopupFixture.Press(fixture.Host, popup.notificationButton);

        Assert.False(NotificationSetting.IsOn);
        Assert.True(popup.notificationButton.effect!.Enabled);
        Assert.Equal(["cancel"], desktop.Schedule);
    }
}
