using DataLoader.Runtime.QuorvelLocalData;

namespace ZanyxMerge.Game.Data;

/// <summary>The tournaments: seasons, standings and the boards in progress.</summary>
public sealed class TournamentSaveData : PlayerPrefData<TournamentSave>
{
    public const string SAVE_KEY = "TournamentSave";

    /// <summary>Notified with the tournament id after each re-sort of its standings.</summary>
    public const string CHANGE_TOURNAMENT_KEY = "ChangeTournament";

    /// <summary>Observed by the season text; nothing notifies it.</summary>
    public const string NEW_TOURNAMENT_KEY = "NewTournament";

    public override string KeyData() => SAVE_KEY;

    protected override TournamentSave DefaultData()
    {
        var data = new TournamentSave();
        Save(data);
        return data;
    }
}
