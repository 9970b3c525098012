/*
 * Writes the player's rank for gameMode into rankText; the inherited Start and later standings
 * changes both reach UpdateText through Refresh, and a null rankText is skipped.
 */
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>The player's place, kept current as the standings change.</summary>
public sealed class PlayerTournamentRankText : TournamentFollower
{
    public Text? rankText;
    public GameModeEnum gameMode = GameModeEnum.Normal;

    protected override void Refresh() => UpdateText();

    public void UpdateText()
    {
        if (rankText is not null) rankText.Content = TournamentLosePopup.RankText(TournamentLauncher.PlayerRank(TournamentFaces.IdOf(gameMode)));
    }
}
