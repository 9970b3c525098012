using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// The tournaments ("Normal", "Hunting"): season dates, standings, theme and the board of the game in
/// progress. A score is the best single game of the season, never a sum. Reads of a tournament that does
/// not exist answer defaults and change nothing; every change saves the whole record at once.
/// </summary>
public sealed class TournamentSaveData : PlayerPrefData<TournamentSave>
{
    public const string SAVE_KEY = "TournamentSave";

    /// <summary>Notified with the tournament id after each re-sort of its standings.</summary>
    public const string CHANGE_TOURNAMENT_KEY = "ChangeTournament";

    /// <summary>Observed by the season text; nothing notifies it.</summary>
    public const string NEW_TOURNAMENT_KEY = "NewTournament";

    /// <summary>The rank of a line that is not in the standings.</summary>
    public const int AbsentRank = 100;

    private int _batches;
    private bool _unsaved;

    public override string KeyData() => SAVE_KEY;

    /// <summary>
    /// Runs <paramref name="changes"/> with one save at the end instead of one for each: a pass over the bots
    /// changes every line, and a save each would hold the frame for tens of milliseconds.
    /// </summary>
    public void Batch(Action changes)
    {
        _batches++;
        try
        {
            changes();
        }
        finally
        {
            if (--_batches == 0 && _unsaved)
            {
                _unsaved = false;
                Save();
            }
        }
    }

    public override void Save()
    {
        if (_batches > 0)
        {
            _unsaved = true;
            return;
        }
        base.Save();
    }

    protected override TournamentSave DefaultData()
    {
        var data = new TournamentSave();
        Save(data);
        return data;
    }

    public TournamentInformation? GetTournament(string id) => _data.tournaments.GetValueOrDefault(id);

    /// <summary>Replaces any tournament of <paramref name="id"/> with an empty one of the given season and themes.</summary>
    public TournamentInformation CreateTournament(string id, long startTime, long endTime, int round, int currentTheme, int nextTheme)
    {
        var tournament = new TournamentInformation
        {
            startTime = startTime,
            endTime = endTime,
            season = round,
            players = new List<PlayerTournamentInformation>(),
            currentTheme = currentTheme,
            nextTheme = nextTheme,
        };
        _data.tournaments[id] = tournament;
        Save();
        return tournament;
    }

    public bool HasPlayerInTournament(string id, string playerId) => GetPlayer(id, playerId) is not null;

    public void AddPlayerToTournament(string id, string playerId) => AddBotToTournament(id, playerId, 0);

    public void AddBotToTournament(string id, string playerId, int score)
    {
        if (GetTournament(id) is not { } tournament || HasPlayerInTournament(id, playerId)) return;
        (tournament.players ??= new()).Add(new PlayerTournamentInformation { id = playerId, score = score });
        Save();
    }

    /// <summary>The player's game in progress scored <paramref name="score"/>: kept as the session's, and as the season's when it beats it. Answers the season's.</summary>
    public int UpdatePlayerScore(string id, int score)
    {
        if (GetTournament(id) is not { } tournament) return 0;
        tournament.sessionScore = score;
        UpdatePlayerScore(id, LocalPlayer.Id, score);
        return GetPlayerScore(id, LocalPlayer.Id);
    }

    public void UpdatePlayerScore(string id, string playerId, int score)
    {
        if (GetTournament(id) is null) return;
        if (GetPlayer(id, playerId) is { } line)
        {
            line.score = Math.Max(line.score, score);
            line.lastUpdate = GameClock.UtcNow.Ticks;
        }
        Save();
    }

    public int GetPlayerScore(string id, string playerId) => GetPlayer(id, playerId)?.score ?? 0;

    public int GetPlayerSessionScore(string id) => GetTournament(id)?.sessionScore ?? 0;

    public PlayerTournamentInformation? GetPlayer(string id, string playerId) =>
        GetTournament(id)?.players?.FirstOrDefault(line => line is not null && line.id == playerId);

    /// <summary>1-based place in the last sort; <see cref="AbsentRank"/> when the tournament or the line is missing.</summary>
    public int GetPlayerRank(string id, string playerId)
    {
        var players = GetTournament(id)?.players;
        int index = players?.FindIndex(line => line is not null && line.id == playerId) ?? -1;
        return index < 0 ? AbsentRank : index + 1;
    }

    /// <summary>Highest score first, each line keeping the best place it has held; then tells the views.</summary>
    public void SortTournament(string id)
    {
        if (GetTournament(id) is not { players: { } players }) return;
        // Lines lost to a damaged record are dropped rather than sorted.
        var sorted = players.Where(line => line is not null).OrderByDescending(line => line.score).ToList();
        players.Clear();
        players.AddRange(sorted);
        for (int i = 0; i < players.Count; i++) players[i].highestRank = Math.Min(players[i].highestRank, i + 1);
        Observer.Instance.Notify(CHANGE_TOURNAMENT_KEY, id);
        Save();
    }

    /// <summary>Ends the season once the trusted time is past its end; without a trusted time a season never ends.</summary>
    public void CheckTimeout(string id)
    {
        if (GetTournament(id) is not { isEnded: false } tournament) return;
        if (GameClock.TrustedUtcNow.Ticks <= tournament.endTime) return;
        tournament.isEnded = true;
        Debug.Log("Tournament " + id + " ended");
        Save();
    }

    public void SetEndTournament(string id)
    {
        if (GetTournament(id) is not { } tournament) return;
        tournament.isEnded = true;
        Save();
    }

    /// <summary>The season's end; the machine's now when there is no tournament, so a countdown to it reads zero.</summary>
    public DateTime GetEndTime(string id) =>
        GetTournament(id) is { } tournament ? new DateTime(tournament.endTime, DateTimeKind.Utc) : GameClock.UtcNow;

    public string GetSeason(string id) => (GetTournament(id)?.season ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The theme played; the first tournament's theme before any exists.</summary>
    public int GetTheme(string id) => (GetTournament(id) ?? new TournamentInformation()).currentTheme;

    /// <summary>The board of the game in progress (read, not changed, by callers); a finished game's is emptied first.</summary>
    public List<MergoSaveItem> GetSaveItems(string id)
    {
        if (GetTournament(id) is not { } tournament) return new List<MergoSaveItem>();
        if (tournament.isClear)
        {
            tournament.saveItems.Clear();
            tournament.isClear = false;
            Save();
        }
        return tournament.saveItems;
    }

    /// <summary>Keeps the board lowest character first, the order it is rebuilt in.</summary>
    public void SetSaveItems(string id, List<MergoSaveItem> items)
    {
        if (GetTournament(id) is not { } tournament) return;
        tournament.saveItems = items.Where(item => item is not null).OrderBy(item => item.position?.y ?? 0f).ToList();
        Save();
    }

    /// <summary>A game ended: its board and session score go.</summary>
    public void ClearSaveItems(string id)
    {
        if (GetTournament(id) is not { } tournament) return;
        tournament.saveItems.Clear();
        tournament.sessionScore = 0;
        tournament.isClear = true;
        Save();
    }

    public bool IsRewardClaimed(string id) => GetTournament(id)?.isRewardClaimed == true;

    /// <summary>Marks the season's reward granted; false when there is no season or it was granted already.</summary>
    public bool ClaimReward(string id)
    {
        if (GetTournament(id) is not { isRewardClaimed: false } tournament) return false;
        tournament.isRewardClaimed = true;
        Save();
        return true;
    }
}
