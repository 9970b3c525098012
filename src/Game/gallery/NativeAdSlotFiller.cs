/*
 * Fills the advert slot at most once from here: at start when an advert is already available,
 * otherwise on the first load event.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>Fills its native-advert slot with the next queued advert, now or when one loads.</summary>
public sealed class NativeAdSlotFiller : Component
{
    private BannerNative? _banner;

    protected override void Start()
    {
        _banner = GetComponent<BannerNative>();
        if (_banner is null || !AdMobManager.Exists) return;
        if (AdMobManager.Instance!.IsAdAvailable()) _banner.OnSetUINativeAds();
        else AdMobManager.Instance.OnAdLoaded += Fill;
    }

    private void Fill()
    {
        // Unsubscribing first makes this one-shot, so later loads do not refill the slot; a banner
        // already showing its adverts is left alone.
        if (AdMobManager.Exists) AdMobManager.Instance!.OnAdLoaded -= Fill;
        if (_banner && !_banner!.isShowingNativeAds) _banner.OnSetUINativeAds();
    }

    protected override void OnDestroy()
    {
        if (AdMobManager.Exists) AdMobManager.Instance!.OnAdLoaded -= Fill;
    }
}
