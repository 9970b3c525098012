using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>
/// The tournament on the home screen: the season theme's picture and the player's medal; a tap opens the
/// board (an ended season's result first), or the introduction or the tournament tab until it has been seen.
/// </summary>
public sealed class PreviewTournamentController : TournamentFollower
{
    public Image? previewImage;
    public UIButton? previewButton;
    public TournamentRankingMedal? tournamentRankingMedal;
    public InternetCheckingController? internetCheckingController;
    public TabBarController? homeTabBarController;

    /// <summary>The tournament tab of the home screen's tab bar.</summary>
    public const int TournamentTab = 2;

    public GameModeEnum previewGameMode = GameModeEnum.Normal, gameModeEnum = GameModeEnum.Normal;

    /// <summary>Until the introduction was seen, a tap opens the home screen's tournament tab rather than the introduction.</summary>
    public bool isShowTab = true;

    protected override void Start()
    {
        previewButton?.SetUpEvent(OnClickPreviewButton);
        base.Start();
        internetCheckingController?.ShowLoading(UpdatePreviewImage, null);
    }

    protected override void Refresh() => UpdatePreviewImage();

    public void UpdatePreviewImage()
    {
        if (IsDestroyed) return;
        string id = TournamentFaces.IdOf(previewGameMode);
        if (TournamentFaces.Record is not { } record || record.GetTournament(id) is null) return;
        if (previewImage is not null && QzMergoGameConfig.Exists)
        {
            var config = QzMergoGameConfig.Instance!;
            int theme = record.GetTheme(id);
            if (theme >= 0 && theme < config.ThemeConfig.Count) previewImage.Sprite = config.GetThemeConfig(theme).storeIcon;
        }
        if (tournamentRankingMedal is null) return;
        bool scored = record.GetPlayerScore(id, LocalPlayer.Id) > 0;
        tournamentRankingMedal.GameObject.SetActive(scored);
        if (scored) tournamentRankingMedal.UpdateMedal(TournamentLauncher.PlayerRank(id));
    }

    public void OnClickPreviewButton()
    {
        if (TournamentFaces.Record?.GetTournament(TournamentFaces.IdOf(gameModeEnum)) is { isEnded: true }
            && PopupManager.Instance?.ShowPopup<TournamentResultPopup>() is { } result)
        {
            result.SetHidePopupAction(_ => ShowTournament());
            return;
        }
        ShowTournament();
    }

    public void ShowTournament()
    {
        if (SaveGameController.Exists && SaveGameController.Instance!.GameSaveData.IsShowTournamentPopup()) TournamentLauncher.Open(gameModeEnum);
        else if (!isShowTab) PopupManager.Instance?.ShowPopup<PresenterTournamentPopup>();
        else homeTabBarController?.ShowTab(TournamentTab);
    }
}
