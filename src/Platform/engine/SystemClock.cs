using System.Diagnostics;

namespace ZanyxMerge.Platform;

/// <summary>The machine's clock and time zone. The trusted time runs on the monotonic timer, so moving the system clock cannot move it.</summary>
public sealed class SystemClock : IGameClock
{
    private DateTime _trustedAtSet;
    private long _setTimestamp;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;

    public DateTime TrustedUtcNow => _trustedAtSet == DateTime.MinValue
        ? DateTime.MinValue
        : _trustedAtSet + Stopwatch.GetElapsedTime(_setTimestamp);

    public void SetTrustedUtc(DateTime utc)
    {
        _trustedAtSet = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        _setTimestamp = Stopwatch.GetTimestamp();
    }
}
