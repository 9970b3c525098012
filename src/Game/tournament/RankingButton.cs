using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Tournament;

/// <summary>Opens the standings of the tournament of <see cref="mode"/>.</summary>
public sealed class RankingButton : UIButton
{
    public GameModeEnum mode = GameModeEnum.Normal;

    protected override void Start() => SetUpEvent(() => PopupManager.Instance?.ShowPopup<TournamentPopup>(mode));
}
