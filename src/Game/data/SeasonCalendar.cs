namespace ZanyxMerge.Game.Data;

/// <summary>The tournament's calendar: seasons of three UTC days, counted from the first day of season 1.</summary>
public static class SeasonCalendar
{
    /// <summary>First day of season 1.</summary>
    public static readonly DateTime FirstDate = new(2025, 8, 8, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Days in a season.</summary>
    public const int SeasonDays = 3;

    /// <summary>The season of <paramref name="utc"/>; 0 before the first day of season 1.</summary>
    public static int SeasonOf(DateTime utc) => utc < FirstDate ? 0 : DaysSinceFirst(utc) / SeasonDays + 1;

    /// <summary>The first day, 00:00:00 UTC, of the season of <paramref name="utc"/>; the first season's before it.</summary>
    public static DateTime SeasonStartOf(DateTime utc) =>
        utc < FirstDate ? FirstDate : DateTime.SpecifyKind(utc.Date.AddDays(-(DaysSinceFirst(utc) % SeasonDays)), DateTimeKind.Utc);

    private static int DaysSinceFirst(DateTime utc) => (utc.Date - FirstDate.Date).Days;
}
