using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The first drop starts the game: the camera comes back from its waiting zoom, the intro animations play
/// backwards, the touch hint goes, the start is logged and the ad breaks are scheduled (never in the very
/// first game after install). The booster bar decides on its own when to show, on the same first drop.
/// </summary>
public sealed class StartGameController : Component
{
    public List<TweenAnimation> startGameAnimations = new();
    public GameObject? touchToPlayObj;
    public GameObject? offerBoosterObj;
    public Canvas? canvas;
    public float timeToBreakAds = 180f;
    public bool isStartGame;

    private static StartGameTimes Times => GameRuntime.Current.Services.GetOrCreate<StartGameTimes>();

    private AdBreakScheduler? _breaks;
    private Observer.CallBackObserver? _onStart, _onRevival;

    /// <summary>Seconds of game time a game must have run before going home shows an interstitial.</summary>
    public static float timeStartInterval
    {
        get => Times.interval;
        set => Times.interval = value;
    }

    /// <summary>Game time the latest game started, or its latest ad break ended.</summary>
    public static float timeStartGame
    {
        get => Times.startGame;
        set => Times.startGame = value;
    }

    /// <summary>Whether the game in play has run long enough for the back-home interstitial.</summary>
    public static bool IsStartGame
    {
        get
        {
            timeStartInterval = FirebaseRemoteConfig.Exists ? FirebaseRemoteConfig.Instance!.GetInt("ads_back_home_time", 60) : 60;
            return BackHomeAds.IsStartGame(timeStartGame);
        }
    }

    public AdBreakScheduler? Breaks => _breaks;

    protected override void Start()
    {
        _breaks = GetComponent<AdBreakScheduler>() ?? GameObject.AddComponent<AdBreakScheduler>();
        _breaks.BreakClosed += () => timeStartGame = Time.GameTime;
        _onStart = StartGame;
        _onRevival = RevivalGame;
        Observer.Instance.AddObserver(ObserverKey.START_GAME, _onStart);
        Observer.Instance.AddObserver(MergoGameManager.REVIVAL_GAME, _onRevival);
    }

    protected override void OnDestroy()
    {
        if (_onStart is not null) Observer.Instance.RemoveObserver(ObserverKey.START_GAME, _onStart);
        if (_onRevival is not null) Observer.Instance.RemoveObserver(MergoGameManager.REVIVAL_GAME, _onRevival);
    }

    private void StartGame(object? data)
    {
        if (isStartGame) return;
        isStartGame = true;
        if (MergoGameManager.Exists) MergoGameManager.Instance!.ResetCamera();
        timeStartGame = Time.GameTime;
        var config = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance : null;
        int mode = (int)(config?.GameMode ?? GameModeEnum.Endless);
        int session = Session;
        FireBaseAnalytics.LogEventParams($"play_theme_{config?.SavedThemeId ?? 0}_m_{mode}");
        FireBaseAnalytics.LogEventParams($"play_background_{config?.SavedBackgroundId ?? 0}_m_{mode}");
        FireBaseAnalytics.LogEventParams($"play_session_{Math.Min(session, 11)}_m_{mode}");
        foreach (var animation in startGameAnimations) animation.PlayBackwards();
        touchToPlayObj?.SetActive(false);
        if (_breaks is null) return;
        // The scheduler has read "break_ads_time" by now.
        timeToBreakAds = _breaks.timeToBreakAds;
        _breaks.Begin(session);
    }

    /// <summary>After a revival the next break is a whole period away.</summary>
    private void RevivalGame(object? data)
    {
        if (isStartGame) _breaks?.Restart();
    }

    /// <summary>The game counter: 1 until the first game after install has ended.</summary>
    public static int Session => SaveGameController.Exists ? SaveGameController.Instance!.GameSaveData.GetSession() : 1;
}
