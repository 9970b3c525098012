using System.Globalization;
using DataLoader.Runtime.QuorvelLocalData;

namespace ZanyxMerge.Game.Data;

/// <summary>The local rankings.</summary>
public sealed class RankingSaveData : PlayerPrefData<AllRankingData>
{
    public static readonly string RANKING_SAVE_KEY = "RankingSaveKey";
    public static readonly string CHANGE_RANKING_KEY = "ChangeRankingKey";

    public override string KeyData() => RANKING_SAVE_KEY;

    /// <summary>Today's week of the year by the current culture's calendar, week rule and first day of the week.</summary>
    public int GetCurrentWeekNumber()
    {
        var culture = CultureInfo.CurrentCulture;
        return culture.Calendar.GetWeekOfYear(DateTime.Now, culture.DateTimeFormat.CalendarWeekRule, culture.DateTimeFormat.FirstDayOfWeek);
    }

    protected override AllRankingData DefaultData()
    {
        var data = new AllRankingData { lastSavedDay = DateTime.Now.DayOfYear, lastSavedWeek = GetCurrentWeekNumber() };
        Save(data);
        return data;
    }
}
