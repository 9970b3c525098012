using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Tournament;

/// <summary>Shows the result of an ended season, and steps aside.</summary>
public sealed class ShowTournamentResultButton : UIButton
{
    public GameModeEnum mode = GameModeEnum.Normal;

    protected override void Start() => SetUpEvent(() =>
    {
        PopupManager.Instance?.ShowPopup<TournamentResultPopup>(mode);
        GameObject.SetActive(false);
    });
}
