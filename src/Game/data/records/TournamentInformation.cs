using Newtonsoft.Json;

namespace ZanyxMerge.Game.Data;

/// <summary>One tournament season. Instants are UTC ticks.</summary>
public sealed class TournamentInformation
{
    /// <summary>First day of the season, 00:00:00 UTC.</summary>
    public long startTime;

    /// <summary><see cref="startTime"/> plus three days.</summary>
    public long endTime;

    public int season;

    /// <summary>The standings, highest score first as of the last sort; null until the season is created.</summary>
    public List<PlayerTournamentInformation>? players;

    /// <summary>The saved board of the tournament game in progress, lowest character first.</summary>
    public List<MergoSaveItem> saveItems = new();

    /// <summary>Score of the tournament game in progress, restored with the board.</summary>
    public int sessionScore;

    public bool isEnded;

    /// <summary>Theme id played in this tournament.</summary>
    public int currentTheme = 6;

    /// <summary>Theme id the next tournament of this id will play.</summary>
    public int nextTheme = 5;

    /// <summary>The saved board is to be emptied at its next read.</summary>
    public bool isClear;

    /// <summary>
    /// The season's reward was granted. Written only once set, so a season stored before it existed reads
    /// and writes back as it was.
    /// </summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public bool isRewardClaimed;
}
