/*
 * Checks the countdown components on a headless host whose time the tests advance by hand. A timer
 * test creates the host first, then a timer object, restarts it with a target in seconds, steps,
 * and reads back the elapsed time or what the display shows. The last test works from an end date
 * instead: a small subclass supplies the date and counts the end actions, while a replaced clock
 * supplies the present.
 */
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Presentation;

public sealed class TimeConditionTests
{
    [Theory]
    [InlineData(3f, 1f, 2f)]
    [InlineData(3f, 5f, 0f)]
    public void BonusTimeTakesFromTheElapsedTimeButNeverBelowNone(float elapsed, float bonus, float after)
    {
        using var host = new HeadlessHost();
        var timer = new GameObject("Timer").AddComponent<TimeCondition>();
        timer.ReStartTiming(10f, true);
        host.Step(elapsed);
        // The bonus is taken from the elapsed time: 3 - 1 leaves 2, while 3 - 5 would be -2 and is
        // held at 0.
        timer.BonusTimeTarget(bonus);
        Assert.Equal(after, timer.TimeCurrent, 1);
    }

    [Fact]
    public void ACompletedTimerCallsBackOnceResetsAndReportsItsWholeTargetAsRemaining()
    {
        using var host = new HeadlessHost();
        var timer = new GameObject("Timer").AddComponent<TimeCondition>();
        int done = 0;
        timer.OnAddListener(() => done++);
        // Stopping and continuing a timer that was never started must not set it running.
        timer.StopTiming();
        timer.ContinueTiming();
        host.Step(1f);
        Assert.False(timer.IsStartTiming);

        timer.ReStartTiming(2f, true);
        // Three seconds overshoot the two-second target, yet the callback may run only once.
        host.Step(3f);
        Assert.Equal(1, done);
        Assert.False(timer.IsStartTiming);
        // Completion puts the elapsed time back to 0, so the remaining time is 2 - 0, the whole
        // target.
        Assert.Equal(2f, timer.GetRemainingTime());
    }

    [Fact]
    public void StopAndContinuePauseTheCount()
    {
        using var host = new HeadlessHost();
        var timer = new GameObject("Timer").AddComponent<TimeCondition>();
        timer.ReStartTiming(10f, true);
        host.Step(1f);
        timer.StopTiming();
        // These five seconds fall in the pause and must not count: the time stays at 1, then
        // reaches 2 after one more second.
        host.Step(5f);
        Assert.Equal(1f, timer.TimeCurrent, 1);
        timer.ContinueTiming();
        host.Step(1f);
        Assert.Equal(2f, timer.TimeCurrent, 1);
    }

    [Fact]
    public void TheTextVariantShowsWholeSecondsLeftAndHidesWhenDone()
    {
        using var host = new HeadlessHost();
        var obj = GameObject.CreateUI("Countdown");
        var timer = obj.AddComponent<TimeConditionText>();
        timer.txtTimeDown = obj.AddComponent<Text>();
        timer.ReStartTiming(10f, true);
        // 0.3 s elapsed leaves 9.7 s: shown as 9.
        host.Step(0.3f);
        Assert.Equal(0.3f, timer.TimeCurrent, 2);
        Assert.Equal("9", timer.txtTimeDown.Content);
        // The total of 10.3 s passes the target, which deactivates the object and resets the
        // elapsed time.
        host.Step(10f);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0f, timer.TimeCurrent);
    }

    [Theory]
    [InlineData(TimeConditionType.Up, 0.25f)]
    [InlineData(TimeConditionType.Down, 0.75f)]
    public void TheFillVariantFillsOrEmptiesWithTheTime(TimeConditionType type, float fill)
    {
        using var host = new HeadlessHost();
        var obj = GameObject.CreateUI("Gauge");
        var image = obj.AddComponent<Image>();
        var timer = obj.AddComponent<TimeConditionUI>();
        timer.conditionType = type;
        host.Frame();
        timer.ReStartTiming(4f, true);
        host.Step(1f);
        // One second of four is a quarter: Up fills to 0.25, Down empties to 1 - 0.25 = 0.75.
        Assert.Equal(fill, image.FillAmount, 1);
    }

    [Fact]
    public void EndTimeTextShowsDaysAndTwoDigitTimeThenEnded()
    {
        using var host = new HeadlessHost();
        var now = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        var obj = GameObject.CreateUI("Ends");
        var text = obj.AddComponent<Text>();
        var end = obj.AddComponent<FixedEndTimeText>();
        end.timeText = text;
        // The lambda captures the variable, not its value, so moving now further down also moves
        // the component's clock.
        end.utcNow = () => now;
        end.end = now + new TimeSpan(1, 2, 3, 4);
        host.Frame();
        Assert.Equal("1d 02:03:04", text.Content);
        now += TimeSpan.FromDays(2);
        // Two days carry the clock past an end that was 1d 02:03:04 ahead; the step gives the
        // component time to notice.
        host.Step(1.05f);
        Assert.Equal(EndTimeText.EndedText, text.Content);
        Assert.True(end.Ended > 0);
    }

    private sealed class FixedEndTimeText : EndTimeText
    {
        public DateTime end;
        public int Ended;

        protected override DateTime GetEndTime() => end;

        protected override void EndAction() => Ended++;
    }
}
