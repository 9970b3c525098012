using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// Starts an endless game afresh: a saved board is banked first (its score joins the sums). With a board
/// saved, it asks first: the board cannot be had back.
/// </summary>
public sealed class NewGameButton : UIButton
{
    protected override void Start() => SetUpEvent(OnClick);

    private static void OnClick()
    {
        if (!HasSavedBoard() || !PopupManager.Exists)
        {
            StartAfresh();
            return;
        }
        PopupManager.Instance!.ShowPopup<ConfirmPopup>(new ConfirmRequest(
            "New game?", "The board you left goes (its score still counts).", "New game", StartAfresh));
    }

    /// <summary>A board left unfinished, that "Continue" would bring back.</summary>
    public static bool HasSavedBoard() =>
        SaveGameController.Exists && SaveGameController.Instance!.GameSaveData is { IsBanked: false } record && record.GetSaveData().saveItems.Count > 0;

    private static void StartAfresh()
    {
        if (SaveGameController.Exists) SaveGameController.Instance!.GameSaveData.ClearSaveItems();
        CutsceneManager.Open(LoadingPresenter.Gameplay);
    }
}
