namespace ZanyxMerge.Platform;

/// <summary>
/// The one source of the date and time for rules (days, weeks, seasons, pacing). Frame time is
/// <see cref="Time"/>'s; this is the calendar. The trusted time is what web servers said, carried forward
/// by this clock; <see cref="DateTime.MinValue"/> (ticks 0) until it is first set.
/// </summary>
public interface IGameClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }

    DateTime TrustedUtcNow { get; }

    /// <summary>Takes <paramref name="utc"/> as the trusted time at this instant; it then advances with the clock.</summary>
    void SetTrustedUtc(DateTime utc);
}
