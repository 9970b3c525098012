namespace ZanyxMerge.Platform;

/// <summary>
/// A clock that stands still until moved: tests set the day and hour a rule is judged at. Local time is
/// UTC plus a fixed offset (none by default), so a test's midnight is the same on every machine.
/// </summary>
public sealed class ManualClock : IGameClock
{
    private DateTime _utc;
    private DateTime _trustedAtSet;
    private DateTime _utcAtSet;

    public ManualClock(DateTime utc, TimeSpan utcOffset = default)
    {
        _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        UtcOffset = utcOffset;
    }

    /// <summary>A clock whose local time is <paramref name="local"/>.</summary>
    public static ManualClock AtLocal(DateTime local, TimeSpan utcOffset = default) => new(local - utcOffset, utcOffset);

    public TimeSpan UtcOffset { get; set; }

    public DateTime UtcNow => _utc;

    public DateTime LocalNow => DateTime.SpecifyKind(_utc + UtcOffset, DateTimeKind.Local);

    public DateTime TrustedUtcNow => _trustedAtSet == DateTime.MinValue ? DateTime.MinValue : _trustedAtSet + (_utc - _utcAtSet);

    public void SetTrustedUtc(DateTime utc)
    {
        _trustedAtSet = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        _utcAtSet = _utc;
    }

    public void Set(DateTime utc) => _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    public void SetLocal(DateTime local) => Set(local - UtcOffset);

    public void Advance(TimeSpan by) => _utc += by;
}
