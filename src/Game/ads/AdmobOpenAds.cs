using System.Collections;
using System.Globalization;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// The app-open advert. On the desktop a player switches windows all the time, so it is kept for real
/// returns: the first one that loads in a run shows at once, but never at the very first launch (the player
/// has not seen the game yet), and later ones show half a second after the game comes back from being
/// minimised or out of focus for at least <see cref="awayMinutes"/>; a plain Alt+Tab shows nothing. Coming
/// back from a full-screen advert is not coming back to the app (the advert ran inside it).
/// </summary>
public sealed class AdmobOpenAds : Component
{
    public const float ShowOnReturnSeconds = 0.5f;

    /// <summary>Preference key: how many times the game has been launched with adverts on.</summary>
    public const string LaunchCountKey = "AppOpenLaunchCount";

    public string adUnitId = "";
    public bool isShowFirstOpen;

    /// <summary>Minutes away from the game (minimised or unfocused) that make a return worth an advert.</summary>
    public float awayMinutes = 30f;

    /// <summary>The advertising SDK; the house network when none is given before start.</summary>
    public IAdNetwork? network;

    private bool _awayBehindAdvert;
    private DateTime? _awaySince;
    private int _launch;

    public IAdNetwork Network => network ??= new HouseAdNetwork();

    public bool IsAdAvailable => !string.IsNullOrEmpty(adUnitId) && Network.IsAppOpenReady(adUnitId);

    public static AdmobOpenAds Create(GameSettings settings, IAdNetwork? network = null)
    {
        var ads = new GameObject(nameof(AdmobOpenAds)).AddComponent<AdmobOpenAds>();
        ads.adUnitId = settings.admobAppOpenUnitId ?? "";
        ads.network = network;
        if (float.IsFinite(settings.appOpenAwayMinutes) && settings.appOpenAwayMinutes >= 0f) ads.awayMinutes = settings.appOpenAwayMinutes;
        else Debug.LogWarning($"Settings: appOpenAwayMinutes {settings.appOpenAwayMinutes} is not a number of minutes; keeping {ads.awayMinutes}");
        return ads;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            Debug.LogError("App-open adverts are off: the settings give no unit");
            return;
        }
        _launch = PlayerPrefs.GetInt(LaunchCountKey, 0) + 1;
        PlayerPrefs.SetInt(LaunchCountKey, _launch);
        Network.Loaded += OnLoaded;
        Network.LoadFailed += OnLoadFailed;
        Network.RevenuePaid += OnPaid;
        Network.Displayed += OnDisplayed;
        Network.Clicked += OnClicked;
        Network.Hidden += OnClosed;
        Network.DisplayFailed += OnFailedToOpen;
        if (!Network.IsInitialized) Network.Initialize(adUnitId, null);
        LoadAppOpenAd();
    }

    protected override void OnDestroy()
    {
        if (network is null) return;
        network.Loaded -= OnLoaded;
        network.LoadFailed -= OnLoadFailed;
        network.RevenuePaid -= OnPaid;
        network.Displayed -= OnDisplayed;
        network.Clicked -= OnClicked;
        network.Hidden -= OnClosed;
        network.DisplayFailed -= OnFailedToOpen;
    }

    public void LoadAppOpenAd()
    {
        Debug.Log("Loading the app open ad.");
        Network.LoadAppOpen(adUnitId);
    }

    public void ShowAppOpenAd()
    {
        // One full-screen advert at a time, whichever network it comes from.
        if (!IsAdAvailable || AnyFullScreenShowing())
        {
            Debug.LogError("App open ad is not ready yet.");
            return;
        }
        Debug.Log("Showing app open ad.");
        Network.ShowAppOpen(adUnitId);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _awayBehindAdvert = AnyFullScreenShowing();
            if (_awayBehindAdvert) return;
            _awaySince = GameClock.UtcNow;
        }
        else if (_awayBehindAdvert)
        {
            _awayBehindAdvert = false;
            return;
        }
        Debug.Log("App State changed to : " + (paused ? "Background" : "Foreground"));
        if (paused || _awaySince is not { } since) return;
        _awaySince = null;
        if ((GameClock.UtcNow - since).TotalMinutes >= awayMinutes && IsAdAvailable) StartCoroutine(ShowOnReturn());
    }

    private IEnumerator ShowOnReturn()
    {
        yield return new WaitForSecondsRealtime(ShowOnReturnSeconds);
        ShowAppOpenAd();
    }

    private bool AnyFullScreenShowing() =>
        Network.IsShowingFullScreen || (MaxAdsManager.Exists && MaxAdsManager.Instance!.Network.IsShowingFullScreen);

    private bool Mine(AdInfo info) => info.Format == AdFormat.AppOpen && info.UnitId == adUnitId;

    private void OnLoaded(AdInfo info)
    {
        if (!Mine(info)) return;
        Debug.Log("App open ad loaded with response : " + info);
        if (isShowFirstOpen) return;
        isShowFirstOpen = true;
        if (_launch > 1) ShowAppOpenAd();
        else Debug.Log("First launch: the app open ad waits for a later one.");
    }

    private void OnLoadFailed(AdInfo info, AdError error)
    {
        if (Mine(info)) Debug.LogError("app open ad failed to load an ad with error : " + error.Message);
    }

    private void OnPaid(AdInfo info)
    {
        if (!Mine(info)) return;
        long micros = (long)Math.Round(info.Revenue * 1_000_000);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "App open ad paid {0} {1}.", micros, "USD"));
    }

    private void OnDisplayed(AdInfo info)
    {
        if (!Mine(info)) return;
        Debug.Log("App open ad recorded an impression.");
        Debug.Log("App open ad full screen content opened.");
    }

    private void OnClicked(AdInfo info)
    {
        if (Mine(info)) Debug.Log("App open ad was clicked.");
    }

    private void OnClosed(AdInfo info)
    {
        if (!Mine(info)) return;
        Debug.Log("App open ad full screen content closed.");
        LoadAppOpenAd();
    }

    private void OnFailedToOpen(AdInfo info, AdError error)
    {
        if (!Mine(info)) return;
        Debug.LogError("App open ad failed to open full screen content with error : " + error.Message);
        LoadAppOpenAd();
    }
}
