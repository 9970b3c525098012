using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Starts an endless game afresh: a saved board is banked first (its score joins the sums).</summary>
public sealed class NewGameButton : UIButton
{
    protected override void Start() => SetUpEvent(OnClick);

    private static void OnClick()
    {
        if (SaveGameController.Exists) SaveGameController.Instance!.GameSaveData.ClearSaveItems();
        CutsceneManager.Open(LoadingPresenter.Gameplay);
    }
}
