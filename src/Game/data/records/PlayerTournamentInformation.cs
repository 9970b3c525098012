namespace ZanyxMerge.Game.Data;

/// <summary>One line of a tournament's standings: the player or a bot.</summary>
public sealed class PlayerTournamentInformation
{
    /// <summary>The player's id or a bot's ("bot_0" to "bot_69").</summary>
    public string? id;

    public int score;

    /// <summary>Best (smallest) position held after a sort.</summary>
    public int highestRank = 100;

    /// <summary>When the score was last written, device UTC clock, in ticks.</summary>
    public long lastUpdate;
}
