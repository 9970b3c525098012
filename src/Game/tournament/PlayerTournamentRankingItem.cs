using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Tournament;

/// <summary>The player's own row, whose button leads to the profile.</summary>
public sealed class PlayerTournamentRankingItem : TournamentRankingItem
{
    public UIButton? changeProfileButton;
}
