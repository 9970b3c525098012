using System.Collections;
using DesignPattern;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// Owns the mediation network for the whole run and its four formats. Features ask it for an advert by
/// placement and hear back through callbacks: a rewarded advert pays only when watched to the end, an
/// interstitial is refused while a rewarded one is open. It also pauses the game while the app is away
/// (a full-screen advert counts as away) and resumes it half a second after it returns. It serves the
/// economy's advert calls (<see cref="Adverts"/>) for as long as it lives.
/// </summary>
public sealed class MaxAdsManager : SingletonComponent<MaxAdsManager>, IAdvertService
{
    /// <summary>Real seconds between coming back and the game running again.</summary>
    public const float ResumeDelaySeconds = 0.5f;

    public RewardAds? rewardAds;
    public InterstitialAds? interstitialAds;
    public BannerAds? bannerAds;
    public MRecAds? mRecAds;

    public Action? onReceivedReward;
    public Action? onDismissedReward;
    public Action? onDismissedInter;

    public string idReward = "";
    public string idBanner = "";
    public string idIntertial = "";
    public string idMRec = "";
    public string sdkKey = "";
    public float loadTimeoutSeconds = 30f;

    /// <summary>A rewarded advert was asked for and has not been dismissed yet.</summary>
    public bool isOpenAdsReward;

    /// <summary>The network driven; the house network when none is given before the manager starts.</summary>
    public IAdNetwork? network;

    private MediationSaveData? mediationSave;
    private Coroutine? _resume;

    public MediationSaveData MediationSave => mediationSave ??= new MediationSaveData();

    public IAdNetwork Network => network ??= new HouseAdNetwork();

    /// <summary>The key and every unit are set; without them no advert is ever ready.</summary>
    public bool IsConfigured => MissingSettings(null) == 0;

    /// <summary>
    /// Screen pixels at the bottom that the banner keeps for itself: layouts stay above them. Kept for the
    /// whole run once banners are configured, so the board does not jump when a popup hides the banner.
    /// </summary>
    public static int BannerReservedPixels => Exists && Instance!.IsConfigured ? Instance.Network.BannerHeightPixels : 0;

    /// <summary>The run's manager with the operator's key and units; <paramref name="network"/> replaces the house network.</summary>
    public static MaxAdsManager Create(GameSettings settings, IAdNetwork? network = null)
    {
        var manager = new GameObject(nameof(MaxAdsManager)).AddComponent<MaxAdsManager>();
        manager.sdkKey = settings.maxSdkKey ?? "";
        manager.idReward = settings.maxRewardedUnitId ?? "";
        manager.idIntertial = settings.maxInterstitialUnitId ?? "";
        manager.idBanner = settings.maxBannerUnitId ?? "";
        manager.idMRec = settings.maxMRecUnitId ?? "";
        manager.loadTimeoutSeconds = settings.adLoadTimeoutSeconds;
        manager.network = network;
        return manager;
    }

    private Observer.CallBackObserver? _onSettingPopup;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        GameObject.Runtime.Services.Set<IAdvertService>(this);
        _onSettingPopup = data => SwapBannerForMRec(data is true);
        Observer.Instance.AddObserver(ObserverKey.SETTING_POPUP_SHOWN, _onSettingPopup);
    }

    protected override void OnDestroy()
    {
        if (_onSettingPopup is not null) Observer.Instance.RemoveObserver(ObserverKey.SETTING_POPUP_SHOWN, _onSettingPopup);
        GameObject.Runtime.Services.Remove<IAdvertService>(this);
    }

    // The medium rectangle stands in for the banner while the settings popup is up.
    private void SwapBannerForMRec(bool popupShown)
    {
        OnShowBanner(!popupShown);
        OnShowMRec(popupShown, AdViewPosition.BottomCenter);
    }

    protected override void Start()
    {
        var missing = new List<string>();
        if (MissingSettings(missing) > 0)
        {
            Debug.LogError("Adverts are off: the settings give no " + string.Join(", ", missing));
            return;
        }
        Network.Initialize(sdkKey, OnSdkInitialized);
    }

    // How many of the key and units are not set, naming them in missing when given. Asked every frame by
    // the layouts that keep the banner's room, so it makes nothing when nothing is to be named.
    private int MissingSettings(List<string>? missing)
    {
        int count = 0;
        void Check(string value, string name)
        {
            if (!string.IsNullOrWhiteSpace(value)) return;
            count++;
            missing?.Add(name);
        }
        Check(sdkKey, "SDK key");
        Check(idReward, "rewarded unit");
        Check(idIntertial, "interstitial unit");
        Check(idBanner, "banner unit");
        Check(idMRec, "medium-rectangle unit");
        return count;
    }

    private void OnSdkInitialized()
    {
        Debug.Log("MAX SDK Initialized");
        rewardAds = new RewardAds(OnReceivedReward, idReward, OnDismissedReward, Network, this, loadTimeoutSeconds);
        bannerAds = new BannerAds(idBanner, Network);
        interstitialAds = new InterstitialAds(idIntertial, OnDismissedAdsInter, Network, this, loadTimeoutSeconds);
        rewardAds.InitializeRewardedAds();
        interstitialAds.InitializeInterstitialAds();
        bannerAds.InitializeBannerAds();
        mRecAds = new MRecAds(new Dictionary<AdViewPosition, string>
        {
            [AdViewPosition.BottomCenter] = idMRec,
            [AdViewPosition.Centered] = idMRec,
        }, Network);
        mRecAds.InitializeMRecAds();
        OnShowBanner(true);
    }

    // ---- requests ----

    /// <summary>
    /// Shows a rewarded advert for <paramref name="placement"/>. <paramref name="rewardCallBack"/> runs only
    /// when it was watched to the end, before <paramref name="onDismissed"/>, which runs at every close. When
    /// none is loaded the player sees "ads is not ready" and it ends as a close without a reward, so whoever
    /// waits for the close (a paused board, a countdown) goes on.
    /// </summary>
    public void OnShowRewardAds(Action? rewardCallBack, Action? onDismissed, string placement)
    {
        isOpenAdsReward = true;
        onReceivedReward = () =>
        {
            rewardCallBack?.Invoke();
            MediationSave.AddRewardCount();
        };
        onDismissedReward = onDismissed;
        if (rewardAds is null) RewardAds.ShowNotReady();
        if (rewardAds?.ShowRewardedAd(placement) != true) OnDismissedReward();
    }

    /// <summary>
    /// Shows an interstitial for <paramref name="placement"/> when one is loaded; <paramref name="onDismissedAds"/>
    /// runs when it closes. While a rewarded advert is open nothing shows and it runs at once.
    /// </summary>
    public void OnShowInteritial(string placement, Action? onDismissedAds)
    {
        if (isOpenAdsReward)
        {
            onDismissedAds?.Invoke();
            return;
        }
        FireBaseAnalytics.LogEventParams("inter_attempt", new AnalyticsParameter("inter_placement", placement));
        onDismissedInter = onDismissedAds;
        interstitialAds?.OnShow(placement, MediationSave.AddInterCount);
    }

    public void OnShowBanner(bool value)
    {
        if (value) bannerAds?.ShowBanner();
        else bannerAds?.HideBanner();
    }

    public void OnShowMRec(bool value, AdViewPosition position)
    {
        if (!value) mRecAds?.HideMRec();
        else mRecAds?.ShowMRec(position);
    }

    /// <summary>Whether a rewarded advert is loaded; when not, the player is told "ads is not ready".</summary>
    public bool IsRewardedAdReady()
    {
        if (rewardAds is { IsReady: true }) return true;
        RewardAds.ShowNotReady();
        return false;
    }

    public bool CheckAdsInterstitialReady() => interstitialAds is { IsReady: true };

    /// <summary>The consent flow for an existing user; the house network asks for no consent.</summary>
    public void LoadAndShowCmpFlow() => Debug.Log("Consent flow: nothing to ask on this network");

    /// <summary>Developer operation: an interstitial now.</summary>
    public void InterTest() => OnShowInteritial("test", null);

    // ---- format callbacks ----

    private void OnReceivedReward() => onReceivedReward?.Invoke();

    private void OnDismissedReward()
    {
        var dismissed = onDismissedReward;
        onReceivedReward = null;
        onDismissedReward = null;
        // Cleared first: the caller may ask for the next advert from its callback.
        isOpenAdsReward = false;
        dismissed?.Invoke();
    }

    private void OnDismissedAdsInter()
    {
        var dismissed = onDismissedInter;
        onDismissedInter = null;
        dismissed?.Invoke();
    }

    // ---- away and back ----

    protected override void OnApplicationPause(bool paused)
    {
        if (_resume is not null) StopCoroutine(_resume);
        _resume = null;
        // Held until the resume routine lets go, whatever the network restored on its way out.
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        if (!paused) _resume = StartCoroutine(Resume());
    }

    private IEnumerator Resume()
    {
        yield return new WaitForSecondsRealtime(ResumeDelaySeconds);
        _resume = null;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = 0.02f;
        AudioListener.Pause = false;
        interstitialAds?.OnAppResumed();
    }
}
