namespace ZanyxMerge.Platform;

/// <summary>
/// The calendar of a headless run: it starts at a given instant and then moves with the runtime's frame
/// time, so a run that outpaces the wall clock still sees its seconds pass, and passes them the same way
/// every run.
/// </summary>
public sealed class FrameTimeClock : IGameClock
{
    private readonly DateTime _startUtc;
    private readonly TimeSpan _utcOffset;
    private DateTime _trustedAtSet;
    private DateTime _utcAtSet;

    public FrameTimeClock(DateTime startUtc, TimeSpan utcOffset)
    {
        _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        _utcOffset = utcOffset;
    }

    public DateTime UtcNow => _startUtc + TimeSpan.FromSeconds(GameRuntime.Current.Clock.UnscaledTime);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + _utcOffset, DateTimeKind.Local);

    public DateTime TrustedUtcNow => _trustedAtSet == DateTime.MinValue ? DateTime.MinValue : _trustedAtSet + (UtcNow - _utcAtSet);

    public void SetTrustedUtc(DateTime utc)
    {
        _trustedAtSet = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        _utcAtSet = UtcNow;
    }
}
