namespace ZanyxMerge.Game.Data;

/// <summary>The local best scores of the day, the week and all time, highest first.</summary>
public sealed class AllRankingData
{
    public List<RankingData> todayList = new();
    public List<RankingData> weekList = new();
    public List<RankingData> allTimeList = new();

    /// <summary>The most entries each list keeps.</summary>
    public int limitRanking = 10;

    /// <summary>Local day of the year (1 to 366) that <see cref="todayList"/> belongs to.</summary>
    public int lastSavedDay;

    /// <summary>Week of the year, by the current culture, that <see cref="weekList"/> belongs to.</summary>
    public int lastSavedWeek;
}
