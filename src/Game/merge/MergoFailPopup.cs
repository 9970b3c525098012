using System.Globalization;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The game is over: revive by watching a rewarded advert, or give up. With the timer layout a countdown
/// (5 s) gives up by itself; the other layout waits for a button. Either way the result popup follows.
/// </summary>
public sealed class MergoFailPopup : BasePopup
{
    public const string Placement = "mergo_fail";

    public UIButton? revivalButton, revivalNormalButton, nothankButton;
    public GameObject? loseTimerObj, loseNormalObj;
    public Text? timeText;
    public Image? fillTime;
    public float countTime = 5f;
    public float currentCountTime;
    public bool isPause;
    public Text? lowScoreText, highScoreText;
    public GameObject? lowScoreObj, highScoreObj;
    public AudioSource? audioSource;

    private bool _timer = true;

    public bool IsTimerLayout => _timer;

    protected override void OnCreate()
    {
        base.OnCreate();
        revivalButton?.SetUpEvent(OnClickRevivalButton);
        revivalNormalButton?.SetUpEvent(OnClickRevivalButton);
        nothankButton?.SetUpEvent(OnClickNoThankButton);
    }

    protected override void Start()
    {
        _timer = GetLoseType();
        loseTimerObj?.SetActive(_timer);
        loseNormalObj?.SetActive(!_timer);
    }

    /// <summary>Whether the fail popup counts down: remote "lose_timer", on by default.</summary>
    public static bool GetLoseType() => FirebaseRemoteConfig.Exists ? FirebaseRemoteConfig.Instance!.GetBool("lose_timer", true) : true;

    public override void InitializePopup(object? data)
    {
        isPause = false;
        currentCountTime = countTime;
        ShowRemaining(countTime);
        int score = MergoGameManager.Exists ? MergoGameManager.Instance!.CurrentScore : 0;
        string text = score.ToString(CultureInfo.InvariantCulture);
        if (lowScoreText is not null) lowScoreText.Content = text;
        if (highScoreText is not null) highScoreText.Content = text;
        // "New best" only above every finished game; this one is not banked yet.
        bool low = QzMergoHighscore.BestFinishedGame() >= score;
        lowScoreObj?.SetActive(low);
        highScoreObj?.SetActive(!low);
        if (SoundController.Exists) SoundController.Instance!.MusicVolume(0f);
    }

    // The popup's own sound starts once it is on screen (an inactive source cannot play).
    public override void ShowPopup(object? data, Action<object?>? endShow)
    {
        base.ShowPopup(data, endShow);
        if (audioSource is null) return;
        audioSource.Stop();
        audioSource.Play();
    }

    protected override void LateUpdate()
    {
        if (!_timer || isPause || currentCountTime <= 0f) return;
        currentCountTime -= Time.DeltaTime;
        if (currentCountTime > 0f)
        {
            ShowRemaining(currentCountTime);
            return;
        }
        currentCountTime = -999f;
        ShowRemaining(0f);
        BoardMode.InPlay.ShowResultPopup();
        HidePopup();
    }

    private void ShowRemaining(float seconds)
    {
        if (timeText is not null) timeText.Content = ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);
        if (fillTime is not null) fillTime.FillAmount = countTime > 0f ? Math.Clamp(seconds / countTime, 0f, 1f) : 0f;
    }

    public void OnClickRevivalButton()
    {
        if (!Adverts.IsRewardedReady()) return;
        isPause = true;
        int n = GameCounter(), mode = ModeNumber();
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_REWARD + "revival_" + n + $"_m_{mode}");
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_REWARD + "revival" + $"_m_{mode}_");
        audioSource?.Pause();
        Adverts.ShowRewarded(Placement, () =>
        {
            FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.COMPLETED_REWARD + "revival_" + n + $"_m_{mode}_");
            FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.COMPLETED_REWARD + "revival" + $"_m_{mode}_");
            HidePopup();
            if (SoundController.Exists) SoundController.Instance!.MusicVolume(0.8f);
            Foundation.Observer.Instance.Notify(MergoGameManager.REVIVAL_GAME);
        }, () =>
        {
            isPause = false;
            audioSource?.Play();
        });
    }

    /// <summary>The cross and Esc give up, as "no thanks" does.</summary>
    public override void OnClickCloseButton() => OnClickNoThankButton();

    public void OnClickNoThankButton()
    {
        BoardMode.InPlay.ShowResultPopup();
        HidePopup();
        FireBaseAnalytics.LogEventParams(FirebaseEventAnalytics.CLICK_ + "no_thank_" + GameCounter());
    }

    /// <summary>The record's game counter as event names carry it, at most 11.</summary>
    internal static int GameCounter() => Math.Min(SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData.GetSession() : 1, 11);

    internal static int ModeNumber() => BoardMode.InPlay.Number;
}
