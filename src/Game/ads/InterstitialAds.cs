using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// The interstitial unit: keeps one advert loading or loaded and shows it for a placement. An interstitial
/// that is not loaded is skipped silently; every close or failed display runs <see cref="dismissedCallBack"/>.
/// </summary>
public sealed class InterstitialAds
{
    /// <summary>Longer than this away from the game behind an interstitial counts as having left it.</summary>
    public const double LeftAfterSeconds = 60;

    public readonly string intertitialAdUnitId;
    public readonly Action dismissedCallBack;
    public DateTime lastDisplayTime;

    // Real seconds since start at the last show: the game's own clock, which a headless run drives too.
    private float _displayedAt;

    private readonly IAdNetwork _network;
    private readonly AdLoadRetry _loader;

    public InterstitialAds(string intertitialAdUnitId, Action dismissedCallBack, IAdNetwork network, Component host, float loadTimeoutSeconds)
    {
        this.intertitialAdUnitId = intertitialAdUnitId;
        this.dismissedCallBack = dismissedCallBack;
        _network = network;
        _loader = new AdLoadRetry(host, loadTimeoutSeconds, () => _network.LoadInterstitial(intertitialAdUnitId));
    }

    public int retryAttempt => _loader.Attempt;

    public bool IsDisplayed { get; private set; }

    public bool IsReady => _network.IsInterstitialReady(intertitialAdUnitId);

    public void InitializeInterstitialAds()
    {
        _network.Loaded += OnLoaded;
        _network.LoadFailed += OnLoadFailed;
        _network.DisplayFailed += OnDisplayFailed;
        _network.Displayed += OnDisplayed;
        _network.Clicked += OnClicked;
        _network.Hidden += OnHidden;
        _network.RevenuePaid += OnRevenuePaid;
        _loader.Load();
    }

    /// <summary>Shows the loaded interstitial; <paramref name="logAction"/> runs only when one really starts.</summary>
    public void OnShow(string placement, Action? logAction)
    {
        if (!IsReady) return;
        logAction?.Invoke();
        GC.Collect();
        FireBaseAnalytics.LogEventParams("inter_gameplay_3");
        lastDisplayTime = GameClock.UtcNow;
        _displayedAt = Time.RealtimeSinceStartup;
        IsDisplayed = true;
        _network.ShowInterstitial(intertitialAdUnitId, placement);
    }

    /// <summary>
    /// Back in the game, half a second after the advert closed: a player who stayed away a long time behind
    /// it is reported. The close leaves <see cref="IsDisplayed"/> set for this check to see.
    /// </summary>
    public void OnAppResumed()
    {
        if (!IsDisplayed) return;
        if (Time.RealtimeSinceStartup - _displayedAt > LeftAfterSeconds) FireBaseAnalytics.LogEventParams("inter_gameplay_2");
        IsDisplayed = false;
    }

    private bool Mine(AdInfo info) => info.Format == AdFormat.Interstitial && info.UnitId == intertitialAdUnitId;

    private void OnLoaded(AdInfo info)
    {
        if (Mine(info)) _loader.Loaded();
    }

    private void OnLoadFailed(AdInfo info, AdError error)
    {
        if (!Mine(info)) return;
        _loader.Failed();
        Debug.Log($"Interstitial failed to load ({error.Code}: {error.Message}); retry {_loader.Attempt} in {AdLoadRetry.DelaySeconds(_loader.Attempt):0} s");
    }

    private void OnDisplayFailed(AdInfo info, AdError error)
    {
        if (!Mine(info)) return;
        Debug.LogError($"Interstitial failed to display: {error.Code} {error.Message}");
        IsDisplayed = false;
        dismissedCallBack();
        _loader.Load();
    }

    private void OnDisplayed(AdInfo info)
    {
        if (Mine(info)) Debug.Log("Interstitial displayed: " + info.Placement);
    }

    private void OnClicked(AdInfo info)
    {
        if (Mine(info)) Debug.Log("Interstitial clicked");
    }

    private void OnHidden(AdInfo info)
    {
        if (!Mine(info)) return;
        dismissedCallBack();
        _loader.Load();
        FireBaseAnalytics.LogEventParams("inter_gameplay_1");
    }

    private void OnRevenuePaid(AdInfo info)
    {
        if (Mine(info)) AdImpression.Log(info, "ad_impression_inter");
    }
}
