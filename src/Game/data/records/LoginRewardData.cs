namespace ZanyxMerge.Game.Data;

/// <summary>The login track, the free spins and the daily gifts.</summary>
public sealed class LoginRewardData
{
    /// <summary>Index of the current day on the login track, from 0.</summary>
    public int day;

    /// <summary>Local date-time, in ticks, of the last claim or day change.</summary>
    public long lastLogin;

    /// <summary>Today's login reward has been claimed.</summary>
    public bool isClaim;

    /// <summary>Free lucky-spin turns left today; a stored record without it reads 1.</summary>
    public int freeSpin = 1;

    /// <summary>Ad-gated daily gifts claimed today.</summary>
    public int dailyProgressReward;

    /// <summary>The free daily gift has been claimed today.</summary>
    public bool claimDaily;
}
