using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// The tournament introduced, once: closing it in any way marks it seen, after which the preview opens the
/// board directly. Its play button opens the board, with the tutorial over it the first time.
/// </summary>
public sealed class PresenterTournamentPopup : AnimationBasePopup
{
    public const float CloseDelay = 2f, TutorialDelay = 1.5f;

    public InternetCheckingController? internetCheckingController;
    public TournamentUIController? tournamentUIController;
    public UIButton? playButton;

    private static QzMergoSaveData? Record => SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        playButton?.SetUpEvent(OnClickPlay);
    }

    public override void InitializePopup(object? data)
    {
        closeButton?.GameObject.SetActive(false);
        CancelInvoke();
        Invoke(() => closeButton?.GameObject.SetActive(true), CloseDelay);
        internetCheckingController?.ShowLoading(() => tournamentUIController?.UpdateTournamentUI(), null);
    }

    public void OnClickPlay()
    {
        // The popup layer outlives the scene change, so the tutorial waits there.
        if (Record?.IsShowTournamentPopup() == false && PopupManager.Instance is { } layer)
            layer.Invoke(() => layer.ShowPopup<TournamentTutorialPopup>(), TutorialDelay);
        HidePopup();
        TournamentLauncher.Open();
    }

    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        base.HidePopup(endHide, isActive);
        if (Record is { } record && !record.IsShowTournamentPopup()) record.SetShowTournamentPopup(true);
    }
}
