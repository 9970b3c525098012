using System.Globalization;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>The end of a tournament game: the game's score, the season's best it counts towards, and the player's place.</summary>
public sealed class TournamentLosePopup : LosePopup
{
    /// <summary>Badges by place; key 4 stands for every place without one of its own.</summary>
    public Dictionary<int, GameObject> tournamentRankList = new();
    public Text? tournamentRankText;

    /// <summary>The place shown by the last showing.</summary>
    public int ShownTournamentRank { get; private set; }

    public override void InitializePopup(object? data)
    {
        base.InitializePopup(data);
        int rank = TournamentLauncher.PlayerRank(BoardMode.InPlay.Kind.ToString());
        ShownTournamentRank = rank;
        if (tournamentRankText is not null) tournamentRankText.Content = RankText(rank);
        foreach (var badge in tournamentRankList.Values) badge.SetActive(false);
        if (tournamentRankList.TryGetValue(rank, out var own) || tournamentRankList.TryGetValue(4, out own)) own.SetActive(true);
    }

    /// <summary>The place as a number, "50+" past the fiftieth.</summary>
    public static string RankText(int rank) => rank <= 50 ? rank.ToString(CultureInfo.InvariantCulture) : "50+";

    // Counted in the tournament only: the weekly rank, the local rankings and the cloud are the endless game's.
    public override void UpdateScore(int score)
    {
        totalScoreText?.SetTargetValue(BoardMode.InPlay.Bank(score));
    }
}
