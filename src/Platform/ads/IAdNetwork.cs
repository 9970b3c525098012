namespace ZanyxMerge.Platform;

/// <summary>
/// An advertising SDK as the game drives it: initialise once, then load, show and hide adverts by unit
/// identifier and hear what happened through the events. Every call and every event is on the main
/// thread; loads complete in later frames. A full-screen advert (rewarded, interstitial, app-open) pauses
/// the game while it shows, as leaving the foreground would.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitialized"/> runs in a later frame once it is ready.</summary>
    void Initialize(string sdkKey, Action? onInitialized);

    void LoadRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    /// <summary>Shows the loaded rewarded advert; <see cref="DisplayFailed"/> when none is loaded.</summary>
    void ShowRewarded(string unitId, string placement = "");

    void LoadInterstitial(string unitId);

    bool IsInterstitialReady(string unitId);

    void ShowInterstitial(string unitId, string placement = "");

    void LoadAppOpen(string unitId);

    bool IsAppOpenReady(string unitId);

    void ShowAppOpen(string unitId, string placement = "");

    /// <summary>Creates a banner and starts loading it; it stays hidden until <see cref="ShowBanner"/>. Again on the same unit moves it.</summary>
    void CreateBanner(string unitId, AdViewPosition position);

    void SetBannerBackgroundColor(string unitId, Color color);

    /// <summary>
    /// An extra parameter of a created banner, as the mediation service takes them. The house network honours
    /// "height": the strip's height in units of a 1080×1920 screen, scaled as the game's canvases are.
    /// </summary>
    void SetBannerExtraParameter(string unitId, string key, string value);

    /// <summary>Shows the banner now, or as soon as it has loaded.</summary>
    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    void DestroyBanner(string unitId);

    /// <summary>Like <see cref="CreateBanner"/> for the 300×250 medium rectangle; again on the same unit moves it.</summary>
    void CreateMRec(string unitId, AdViewPosition position);

    void ShowMRec(string unitId);

    void HideMRec(string unitId);

    void DestroyMRec(string unitId);

    /// <summary>Requests one native advert; <paramref name="onLoaded"/> gets it, a failure goes to <see cref="LoadFailed"/>.</summary>
    void LoadNative(string unitId, Action<NativeAd> onLoaded);

    /// <summary>Screen pixels a banner strip takes (at the bottom or top), for layouts that keep room for it.</summary>
    int BannerHeightPixels { get; }

    /// <summary>True while some banner is on screen.</summary>
    bool IsBannerVisible { get; }

    /// <summary>True from a full-screen advert's display until it is hidden.</summary>
    bool IsShowingFullScreen { get; }

    event Action<AdInfo>? Loaded;

    event Action<AdInfo, AdError>? LoadFailed;

    /// <summary>A show that could not start; the advert is used up and a new one must be loaded.</summary>
    event Action<AdInfo, AdError>? DisplayFailed;

    event Action<AdInfo>? Displayed;

    event Action<AdInfo>? Clicked;

    /// <summary>A full-screen advert was closed and the game resumed.</summary>
    event Action<AdInfo>? Hidden;

    /// <summary>A rewarded advert was watched to the end; raised before <see cref="Hidden"/>.</summary>
    event Action<AdInfo, AdReward>? RewardReceived;

    /// <summary>Once per impression, with <see cref="AdInfo.Revenue"/> set.</summary>
    event Action<AdInfo>? RevenuePaid;

    /// <summary>A banner or medium rectangle opened its landing view (on a click).</summary>
    event Action<AdInfo>? Expanded;

    /// <summary>The landing view closed again.</summary>
    event Action<AdInfo>? Collapsed;
}
