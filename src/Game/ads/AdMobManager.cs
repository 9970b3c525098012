using System.Collections;
using System.Globalization;
using DesignPattern;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// Keeps a small queue of loaded native adverts for the native banners: filled to <see cref="preloadAdCount"/>
/// when it starts, and topped up again, one request every 0.3 s, once fewer than
/// <see cref="preloadThreshold"/> remain after a take.
/// </summary>
public sealed class AdMobManager : SingletonComponent<AdMobManager>
{
    public const float RequestSpacingSeconds = 0.3f;

    public string adUnitNativeId = "";
    public int preloadAdCount = 4;
    public int preloadThreshold = 2;
    public readonly Queue<NativeAd> nativeAdQueue = new();
    public bool isLoadingAds;

    /// <summary>The advertising SDK; the house network when none is given before start.</summary>
    public IAdNetwork? network;

    /// <summary>Raised for each native advert that joins the queue.</summary>
    public event Action? OnAdLoaded;

    public IAdNetwork Network => network ??= new HouseAdNetwork();

    public static AdMobManager Create(GameSettings settings, IAdNetwork? network = null)
    {
        var manager = new GameObject(nameof(AdMobManager)).AddComponent<AdMobManager>();
        manager.adUnitNativeId = settings.admobNativeUnitId ?? "";
        manager.network = network;
        return manager;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        if (string.IsNullOrWhiteSpace(adUnitNativeId))
        {
            Debug.LogError("Native adverts are off: the settings give no unit");
            return;
        }
        Network.LoadFailed += OnLoadFailed;
        if (!Network.IsInitialized) Network.Initialize(adUnitNativeId, null);
        StartCoroutine(PreloadNativeAds());
    }

    protected override void OnDestroy()
    {
        if (network is not null) network.LoadFailed -= OnLoadFailed;
    }

    public bool IsAdAvailable() => nativeAdQueue.Count > 0;

    /// <summary>The oldest loaded native advert, or null (and a refill) when there is none.</summary>
    public NativeAd? GetNextAd()
    {
        if (nativeAdQueue.Count == 0)
        {
            Debug.LogWarning("No native ads available.");
            if (!isLoadingAds) StartCoroutine(PreloadNativeAds());
            return null;
        }
        var ad = nativeAdQueue.Dequeue();
        if (nativeAdQueue.Count < preloadThreshold && !isLoadingAds) StartCoroutine(PreloadNativeAds());
        return ad;
    }

    public void RequestNativeAd(string adUnitId) => Network.LoadNative(adUnitId, ad =>
    {
        ad.Paid += OnNativePaid;
        ad.Closed += _ => Debug.Log("Native ad closed.");
        nativeAdQueue.Enqueue(ad);
        Debug.Log(string.Format("Native Ad Loaded. Queue Count: {0}", nativeAdQueue.Count));
        OnAdLoaded?.Invoke();
    });

    private IEnumerator PreloadNativeAds()
    {
        isLoadingAds = true;
        int count = preloadAdCount - nativeAdQueue.Count;
        for (int i = 0; i < count; i++)
        {
            RequestNativeAd(adUnitNativeId);
            yield return new WaitForSeconds(RequestSpacingSeconds);
        }
        isLoadingAds = false;
    }

    // Only the response is read: the revenue event itself goes out with the network's own.
    private static void OnNativePaid(AdInfo info) =>
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Native ad paid {0} {1} ({2}).", (long)Math.Round(info.Revenue * 1_000_000), "USD", info.NetworkName));

    private void OnLoadFailed(AdInfo info, AdError error)
    {
        if (info.Format == AdFormat.Native && info.UnitId == adUnitNativeId) Debug.Log("Native ad failed to load.");
    }
}
