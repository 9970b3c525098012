using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The board's way home: the board is saved and its periodic saving stopped, Home opens with the general
/// music, and a game that has run long enough (never the first after install) is followed by an interstitial.
/// </summary>
public sealed class BackToHomeButton : UIButton
{
    public const string HomeMusic = "General Theme";

    protected override void Start() => SetUpEvent(OnClick);

    private static void OnClick()
    {
        if (MergoGameManager.Exists) MergoGameManager.Instance!.CancelSave();
        CutsceneManager.Open(LoadingPresenter.Home);
        if (SoundController.Exists) SoundController.Instance!.PlayMusic(HomeMusic, true, 0.7f);
        if (StartGameController.IsStartGame) BackHomeAds.TryShow(StartGameController.timeStartGame, StartGameController.Session);
    }
}
