/*
 * Checks the manual and system clocks, and which clock the static GameClock reads. ManualClock
 * moves only when told to, so the tests can compare exact times; the system clock can only be held
 * to a range.
 */
namespace ZanyxMerge.Platform.Tests.Engine;

public sealed class ClockTests
{
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void AManualClockStandsStillUntilMovedAndKeepsLocalTimeAFixedOffsetFromUtc()
    {
        var clock = new ManualClock(Noon, TimeSpan.FromHours(-5));
        Assert.Equal(Noon, clock.UtcNow);
        Assert.Equal(new DateTime(2026, 12, 24, 7, 0, 0), clock.LocalNow);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);

        // Setting local time moves UTC by the opposite of the offset: 23:59:59 at -5 hours is
        // 04:59:59 UTC on the next day.
        clock.SetLocal(new DateTime(2026, 12, 31, 23, 59, 59));
        Assert.Equal(new DateTime(2027, 1, 1, 4, 59, 59, DateTimeKind.Utc), clock.UtcNow);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 0), clock.LocalNow);
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 0), ManualClock.AtLocal(new DateTime(2027, 1, 1), TimeSpan.FromHours(9)).LocalNow);
    }

    [Fact]
    public void TheTrustedTimeIsNoneUntilSetThenRunsOnWithTheClock()
    {
        var clock = new ManualClock(Noon);
        // Zero ticks mean that no trusted time has been set.
        Assert.Equal(0, clock.TrustedUtcNow.Ticks);
        var server = new DateTime(2026, 12, 24, 12, 3, 0, DateTimeKind.Utc);
        clock.SetTrustedUtc(server);
        clock.Advance(TimeSpan.FromSeconds(90));
        Assert.Equal(server.AddSeconds(90), clock.TrustedUtcNow);
        // Setting the device's clock back does not move the trusted time back by more than the clock moved.
        clock.Set(Noon);
        Assert.Equal(server, clock.TrustedUtcNow);

        var system = new SystemClock();
        Assert.Equal(0, system.TrustedUtcNow.Ticks);
        system.SetTrustedUtc(server);
        // Real time passes between the set and the read, so the difference may be slightly above
        // zero.
        Assert.InRange(system.TrustedUtcNow - server, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void EachRuntimeReadsItsOwnClockAndTheSystemsWhenNoneWasInstalled()
    {
        // GameClock is static, so this runtime is disposed in its own block before the host brings
        // in another with a manual clock.
        using (var plain = new GameRuntime())
        {
            Assert.IsType<SystemClock>(GameClock.Current);
        }
        var clock = new ManualClock(Noon);
        using var host = new HeadlessHost(services: s => s.Set<IGameClock>(clock));
        Assert.Equal(Noon, GameClock.UtcNow);
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(Noon.AddDays(1), GameClock.UtcNow);
    }
}
