using System.Globalization;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>One place of the podium: whoever holds place <see cref="rank"/> of the standings.</summary>
public sealed class TournamentPlayerInformation : Component
{
    public TournamentAvatarView? avatarController;
    public Text? playerNameText, playerScoreText;

    /// <summary>The place shown, from 1.</summary>
    public int rank = 1;

    public GameModeEnum tournamentEventType = GameModeEnum.Normal;

    /// <summary>Shows whoever holds the place; false when nobody does (no season yet, or fewer competitors).</summary>
    public bool UpdateInformation()
    {
        string id = TournamentFaces.IdOf(tournamentEventType);
        var players = TournamentFaces.Record?.GetTournament(id)?.players;
        if (players is null || rank < 1 || rank > players.Count || players[rank - 1] is not { } line) return false;
        TournamentFaces.Show(id, line, avatarController, playerNameText);
        if (playerScoreText is not null) playerScoreText.Content = line.score.ToString(CultureInfo.InvariantCulture);
        return true;
    }
}
