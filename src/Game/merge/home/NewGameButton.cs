using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Opens the endless board: a new game banks the saved board first (its score joins the sums); continue
/// keeps it for the board to restore.
/// </summary>
public sealed class NewGameButton : UIButton
{
    public NewGameEnum newGameType = NewGameEnum.NewGame;

    protected override void Start() => SetUpEvent(OnClick);

    private void OnClick()
    {
        if (newGameType == NewGameEnum.NewGame && SaveGameController.Exists) SaveGameController.Instance!.GameSaveData.ClearSaveItems();
        var config = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;
        if (config is not null) config.GameMode = GameModeEnum.Endless;
        CutsceneManager.Open(LoadingPresenter.Gameplay);
        if (config?.CurrentAudioClip is { } music && SoundController.Exists) SoundController.Instance!.PlayMusic(music.Name, true, 0.8f);
    }
}
