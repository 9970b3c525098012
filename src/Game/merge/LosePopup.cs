using System.Globalization;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Cloud;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The result of a finished game: banks its score into the weekly and all-time sums and the local
/// rankings, shows the weekly rank's badge, hands the sums to the cloud, and offers to play again or go home.
/// </summary>
public class LosePopup : BasePopup
{
    public const string PlayAgainPlacement = "play again";

    /// <summary>Seconds after the result shows before a newly reached rank is celebrated.</summary>
    public const float RankUnlockDelay = 1.5f;

    public Text? currentScoreText;
    public NumberRunEffect? totalScoreText;
    public UIButton? homeButton, playAgainButton;

    /// <summary>One badge per score rank, best first.</summary>
    public List<GameObject> rankingList = new();
    public List<TweenAnimation> showAnimationList = new();

    private int _unlockedRank;

    /// <summary>The rank shown by the last <see cref="UpdateRank"/>.</summary>
    public int ShownRank { get; private set; } = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        homeButton?.SetUpEvent(OnClickHomeButton);
        playAgainButton?.SetUpEvent(OnClickPlayAgainButton);
    }

    public override void InitializePopup(object? data)
    {
        var manager = MergoGameManager.Exists ? MergoGameManager.Instance : null;
        int score = manager?.CurrentScore ?? 0;
        if (currentScoreText is not null) currentScoreText.Content = score.ToString(CultureInfo.InvariantCulture);
        int mode = MergoFailPopup.ModeNumber(), n = MergoFailPopup.GameCounter();
        FireBaseAnalytics.LogEventParams($"lose_game_m_{mode}_{n}_{GetScoreRegion(score)}", new AnalyticsParameter("score", (long)score));
        int high = manager?.GetHighObject() ?? 0;
        int theme = BoardMode.InPlay.ThemeId;
        FireBaseAnalytics.LogEventParams($"high_merge_m_{mode}_{high}_theme_{theme}", new AnalyticsParameter("high_merge", (long)high));
        if (GameDataController.Exists) GameDataController.Instance!.isLoseGame = true;
        if (SaveGameController.Exists) SaveGameController.Instance!.GameSaveData.ChangeSession(1);
        AchievementProgress.OnGameLost(score);
        UpdateScore(score);
        foreach (var animation in showAnimationList) animation.Restart();
    }

    /// <summary>The score band analytics reports a finished game in.</summary>
    public static int GetScoreRegion(int score) => score switch
    {
        < 500 => 500,
        < 1000 => 1000,
        < 2000 => 2000,
        _ => 9999,
    };

    public virtual void UpdateScore(int score)
    {
        if (!SaveGameController.Exists) return;
        var mode = BoardMode.InPlay;
        var config = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;
        int weekly = mode.BankedTotal;
        int oldRank = weekly == 0 || config is null ? int.MaxValue : config.GetScoreRank(weekly);
        int newWeekly = mode.Bank(score);
        totalScoreText?.SetTargetValue(newWeekly);
        int newRank = config?.GetScoreRank(newWeekly) ?? rankingList.Count - 1;
        UpdateRank(newRank);
        if (newRank < oldRank)
        {
            _unlockedRank = newRank;
            Invoke(ShowUnlockedRank, RankUnlockDelay);
        }
        _ = SubmitToCloud(SaveGameController.Instance!.GameSaveData.GetAllTimeScore(), newWeekly);
    }

    private void ShowUnlockedRank() => PopupManager.Instance?.ShowPopup<UnlockRankLeaderboardPopup>(_unlockedRank);

    // Runs behind the popup: the game goes on whatever the cloud answers, and a failure is one log line.
    private static async Task SubmitToCloud(long allTime, long weekly)
    {
        try
        {
            if (await FirebaseDatabaseController.InitAsync()) await PlayerDataService.SubmitScoreAsync(allTime, weekly);
        }
        catch (Exception e)
        {
            Debug.LogError("Submitting the scores failed: " + e.Message);
        }
    }

    /// <summary>Shows the badge of <paramref name="currentRank"/>, or the last badge for a rank beyond the list.</summary>
    public void UpdateRank(int currentRank)
    {
        foreach (var badge in rankingList) badge.SetActive(false);
        if (rankingList.Count == 0) return;
        ShownRank = Math.Clamp(currentRank, 0, rankingList.Count - 1);
        rankingList[ShownRank].SetActive(true);
    }

    public virtual void OnClickPlayAgainButton()
    {
        BoardMode.InPlay.PlayAgain();
        HidePopup();
    }

    /// <summary>The cross and Esc leave for the home screen: the game is banked already.</summary>
    public override void OnClickCloseButton() => OnClickHomeButton();

    public void OnClickHomeButton()
    {
        CutsceneManager.Open(LoadingPresenter.Home);
        HidePopup();
    }
}
