using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>Opens the scene of a mode other than the endless game; the home screen places one only for a mode whose scene exists.</summary>
public sealed class OpenGameButton : UIButton
{
    public const string HuntingScene = "Hunting";

    public GameModeEnum gameModeEnum = GameModeEnum.Hunting;

    protected override void Start() => SetUpEvent(OnClick);

    // The hunting mode opened from Home is a new game: the board left in its tournament is cleared first.
    private void OnClick()
    {
        if (QzMergoGameConfig.Exists) QzMergoGameConfig.Instance!.GameMode = gameModeEnum;
        if (gameModeEnum != GameModeEnum.Hunting) return;
        SaveGameController.Instance?.TournamentSaveData.ClearSaveItems(nameof(GameModeEnum.Hunting));
        CutsceneManager.Open(HuntingScene);
    }
}
