using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Tournament;

/// <summary>The player's own row, whose button leads to the profile (wired where the row is built: the list may show it and take a tap in one frame).</summary>
public sealed class PlayerTournamentRankingItem : TournamentRankingItem
{
    public UIButton? changeProfileButton;

    /// <summary>The profile, in place of the popup that holds the row (popups show one at a time).</summary>
    public void OpenProfile()
    {
        if (GetComponentInParent<BasePopup>() is { } holder) holder.HidePopup(_ => PlayerProfileButton.Open());
        else PlayerProfileButton.Open();
    }
}
