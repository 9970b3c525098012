using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Tournament;

/// <summary>Keeps a medal on the player's place as the standings change.</summary>
public sealed class PlayerTournamentMedal : TournamentFollower
{
    public TournamentRankingMedal? medal;
    public GameModeEnum gameMode = GameModeEnum.Normal;

    protected override void Refresh() => medal?.UpdateMedal(TournamentLauncher.PlayerRank(TournamentFaces.IdOf(gameMode)));
}
