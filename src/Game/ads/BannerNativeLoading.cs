using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>A native banner with a placeholder that shows until the first advert is filled in.</summary>
public class BannerNativeLoading : BannerNative
{
    public GameObject? objectLoading;

    public override void OnSetUINativeAds()
    {
        base.OnSetUINativeAds();
        if (isShowingNativeAds) objectLoading?.SetActive(false);
    }
}
