using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// Opens the endless board: a new game banks the saved board first (its score joins the sums), and asks
/// before it does, since the board cannot be had back; continue keeps it for the board to restore.
/// </summary>
public sealed class NewGameButton : UIButton
{
    public NewGameEnum newGameType = NewGameEnum.NewGame;

    protected override void Start() => SetUpEvent(OnClick);

    private void OnClick()
    {
        if (newGameType != NewGameEnum.NewGame || !HasSavedBoard() || !PopupManager.Exists)
        {
            Open();
            return;
        }
        PopupManager.Instance!.ShowPopup<ConfirmPopup>(new ConfirmRequest(
            "New game?", "The board you left goes (its score still counts).", "New game", Open));
    }

    /// <summary>A board left unfinished, that "Continue" would bring back.</summary>
    public static bool HasSavedBoard() =>
        SaveGameController.Exists && SaveGameController.Instance!.GameSaveData is { IsBanked: false } record && record.GetSaveData().saveItems.Count > 0;

    private void Open()
    {
        if (newGameType == NewGameEnum.NewGame && SaveGameController.Exists) SaveGameController.Instance!.GameSaveData.ClearSaveItems();
        var config = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;
        if (config is not null) config.GameMode = GameModeEnum.Endless;
        CutsceneManager.Open(LoadingPresenter.Gameplay);
        if (config?.CurrentAudioClip is { } music && SoundController.Exists) SoundController.Instance!.PlayMusic(music.Name, true, 0.8f);
    }
}
