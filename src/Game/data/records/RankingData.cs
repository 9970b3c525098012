namespace ZanyxMerge.Game.Data;

/// <summary>One finished game in the local rankings.</summary>
public sealed class RankingData
{
    public int score;

    /// <summary>Local date-time of the score, in ticks.</summary>
    public long time;
}
