using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// A banner the game lays out itself from a native advert: headline, icon, ad-choices mark and call to action. It hides
/// while something on screen asks adverts to stand aside ("CloseAds" with false), and comes back after.
/// </summary>
public class BannerNative : Component
{
    public Text? txtHeader;
    public Text? txtCallToAction;
    public Image? iconNativeAds;
    public Image? iconChoicesAds;
    public GameObject? bodyStore;
    public GameObject? nativeAdsContent;
    public bool isShowingNativeAds;
    public bool canShow = true;

    private Observer.CallBackObserver? _onCloseAds;

    public event Action? OnShowNativeAds;

    /// <summary>The advert on show, or null.</summary>
    public NativeAd? Ad { get; private set; }

    protected override void Awake()
    {
        _onCloseAds = OnCloseAds;
        Observer.Instance.AddObserver(ObserverKey.CLOSE_ADS, _onCloseAds);
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        if (_onCloseAds is not null) Observer.Instance.RemoveObserver(ObserverKey.CLOSE_ADS, _onCloseAds);
    }

    /// <summary>Fills the banner with the next queued advert; keeps what it shows when the queue is empty.</summary>
    public virtual void OnSetUINativeAds()
    {
        if (!AdMobManager.Exists || AdMobManager.Instance!.GetNextAd() is not { } ad) return;
        Ad = ad;
        isShowingNativeAds = true;
        if (iconNativeAds is not null) iconNativeAds.Sprite = ad.Icon;
        if (iconChoicesAds is not null) iconChoicesAds.Sprite = ad.AdChoicesLogo;
        if (txtHeader is not null) txtHeader.Content = ad.Headline;
        if (txtCallToAction is not null) txtCallToAction.Content = ad.CallToAction;
        foreach (var part in new[] { txtHeader?.GameObject, iconNativeAds?.GameObject, iconChoicesAds?.GameObject, txtCallToAction?.GameObject, bodyStore })
        {
            if (part is null) continue;
            (part.GetComponent<NativeAdClickTarget>() ?? part.AddComponent<NativeAdClickTarget>()).ad = ad;
        }
        Refresh();
        OnShowNativeAds?.Invoke();
    }

    private void OnCloseAds(object? data)
    {
        if (data is bool show) canShow = show;
        Refresh();
    }

    private void Refresh()
    {
        bool visible = canShow && isShowingNativeAds;
        nativeAdsContent?.SetActive(visible);
        if (visible) Ad?.RecordImpression();
    }
}
