using System.Globalization;
using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>The local rankings: the best scores of today, this week and all time on this machine.</summary>
public sealed class RankingSaveData : PlayerPrefData<AllRankingData>
{
    public static readonly string RANKING_SAVE_KEY = "RankingSaveKey";
    public static readonly string CHANGE_RANKING_KEY = "ChangeRankingKey";

    public override string KeyData() => RANKING_SAVE_KEY;

    /// <summary>Today's week of the year by the current culture's calendar, week rule and first day of the week.</summary>
    public int GetCurrentWeekNumber() => WeekOf(GameClock.LocalNow);

    private static int WeekOf(DateTime local)
    {
        var culture = CultureInfo.CurrentCulture;
        return culture.Calendar.GetWeekOfYear(local, culture.DateTimeFormat.CalendarWeekRule, culture.DateTimeFormat.FirstDayOfWeek);
    }

    /// <summary>Adds a finished game to the three lists, each kept highest first and cut to the limit; notifies and saves.</summary>
    public void AddScore(int score)
    {
        var entry = new RankingData { score = score, time = GameClock.LocalNow.Ticks };
        foreach (var list in new[] { _data.todayList, _data.weekList, _data.allTimeList })
        {
            list.Add(new RankingData { score = entry.score, time = entry.time });
            list.Sort((a, b) => b.score.CompareTo(a.score));
            if (list.Count > _data.limitRanking) list.RemoveRange(_data.limitRanking, list.Count - _data.limitRanking);
        }
        Observer.Instance.Notify(CHANGE_RANKING_KEY);
        Save();
    }

    public List<RankingData> GetTodayList() => _data.todayList;

    public List<RankingData> GetWeekList() => _data.weekList;

    public List<RankingData> GetAllTimeList() => _data.allTimeList;

    /// <summary>Empties the day list on a new day and the week list in a new week; saves when anything changed.</summary>
    public void CheckAndClearRankingLists()
    {
        // Day and week from one reading, so a check that straddles midnight cannot mix two days.
        var now = GameClock.LocalNow;
        int day = now.DayOfYear, week = WeekOf(now);
        bool changed = false;
        if (day != _data.lastSavedDay)
        {
            _data.todayList.Clear();
            _data.lastSavedDay = day;
            Debug.Log("Daily ranking list cleared due to new day");
            changed = true;
        }
        if (week != _data.lastSavedWeek)
        {
            _data.weekList.Clear();
            _data.lastSavedWeek = week;
            Debug.Log("Weekly ranking list cleared due to new week");
            changed = true;
        }
        if (changed) Save();
    }

    protected override AllRankingData DefaultData()
    {
        var now = GameClock.LocalNow;
        var data = new AllRankingData { lastSavedDay = now.DayOfYear, lastSavedWeek = WeekOf(now) };
        Save(data);
        return data;
    }
}
