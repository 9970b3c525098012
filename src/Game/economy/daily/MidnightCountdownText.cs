/*
 * Update compares the clock's whole second with the last one written, so the text is built once
 * per second, not once per frame.
 */
using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Economy;

/// <summary>Writes the time left until the next local midnight ("07:42:05"), refreshed when the second changes.</summary>
public sealed class MidnightCountdownText : Component
{
    public Text? timeText;

    /// <summary>
    /// No clock reading gives -1, so the first Update with a text writes at once.
    /// </summary>
    private long _shownSecond = -1;

    public static TimeSpan UntilMidnight(DateTime local) => local.Date.AddDays(1) - local;

    /// <summary>
    /// TotalHours matters at exactly midnight: a full day is left, shown as "24:00:00", where Hours
    /// would give "00:00:00".
    /// </summary>
    public static string Format(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);

    protected override void Update()
    {
        var now = GameClock.LocalNow;
        long second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == _shownSecond || timeText is null) return;
        _shownSecond = second;
        timeText.Content = Format(UntilMidnight(now));
    }
}
