using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>The banner: one strip at the bottom centre on a white ground, 170 units of a 1080×1920 screen high, shown and hidden on request. The network refreshes it.</summary>
public sealed class BannerAds
{
    /// <summary>The banner's "height" parameter, in units of a 1080×1920 screen.</summary>
    public const string HeightParameter = "170";

    public readonly string bannerAdUnitId;

    private readonly IAdNetwork _network;

    public BannerAds(string bannerAdUnitId, IAdNetwork network)
    {
        this.bannerAdUnitId = bannerAdUnitId;
        _network = network;
    }

    public void InitializeBannerAds()
    {
        _network.Loaded += OnLoaded;
        _network.LoadFailed += OnLoadFailed;
        _network.Clicked += OnClicked;
        _network.RevenuePaid += OnRevenuePaid;
        _network.CreateBanner(bannerAdUnitId, AdViewPosition.BottomCenter);
        _network.SetBannerBackgroundColor(bannerAdUnitId, Color.White);
        _network.SetBannerExtraParameter(bannerAdUnitId, "height", HeightParameter);
    }

    public void ShowBanner() => _network.ShowBanner(bannerAdUnitId);

    public void HideBanner() => _network.HideBanner(bannerAdUnitId);

    private bool Mine(AdInfo info) => info.Format == AdFormat.Banner && info.UnitId == bannerAdUnitId;

    private void OnLoaded(AdInfo info)
    {
        if (Mine(info)) Debug.Log("Banner loaded");
    }

    private void OnLoadFailed(AdInfo info, AdError error)
    {
        if (Mine(info)) Debug.Log($"Banner failed to load: {error.Code} {error.Message}");
    }

    private void OnClicked(AdInfo info)
    {
        if (Mine(info)) Debug.Log("Banner clicked");
    }

    private void OnRevenuePaid(AdInfo info)
    {
        if (Mine(info)) AdImpression.Log(info, "ad_impression_banner");
    }
}
