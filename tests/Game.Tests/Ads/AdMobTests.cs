using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Ads;

public sealed class AdMobTests
{
    [Fact]
    public void TakingTheThirdOfFourNativeAdvertsRefillsThreeRequestsSpacedBy0Point3Seconds()
    {
        using var world = new AdsWorld(start: false);
        var loads = new List<float>();
        world.Network.Loaded += info =>
        {
            if (info.Format == AdFormat.Native) loads.Add(Time.GameTime);
        };
        var natives = AdMobManager.Create(GameSettings.Defaults(), world.Network);
        Assert.True(world.Host.StepUntil(() => natives.nativeAdQueue.Count == 4 && !natives.isLoadingAds, 5f));
        loads.Clear();

        Assert.NotNull(natives.GetNextAd());
        Assert.NotNull(natives.GetNextAd());
        Assert.False(natives.isLoadingAds);
        Assert.NotNull(natives.GetNextAd());
        Assert.True(natives.isLoadingAds);

        Assert.True(world.Host.StepUntil(() => !natives.isLoadingAds, 5f));
        world.Host.Step(AdsWorld.Latency);
        Assert.Equal(4, natives.nativeAdQueue.Count);
        Assert.Equal([0.3f, 0.3f], loads.Zip(loads.Skip(1), (a, b) => MathF.Round(b - a, 2)));
    }

    [Fact]
    public void ANativeBannerFillsFromTheQueueAndStandsAsideWhileAdvertsAreAskedToClose()
    {
        using var world = new AdsWorld(start: false);
        var natives = AdMobManager.Create(GameSettings.Defaults(), world.Network);
        Assert.True(world.Host.StepUntil(() => natives.IsAdAvailable(), 5f));
        var banner = new GameObject("NativeBanner").AddComponent<BannerNativeLoading>();
        banner.nativeAdsContent = new GameObject("Content", banner.Transform);
        banner.objectLoading = new GameObject("Loading", banner.Transform);
        banner.txtHeader = GameObject.CreateUI("Header", banner.Transform).AddComponent<Text>();
        world.Host.Frame();
        Assert.False(banner.nativeAdsContent.ActiveSelf);

        banner.OnSetUINativeAds();
        Assert.Equal(banner.Ad!.Headline, banner.txtHeader.Content);
        Assert.True(banner.nativeAdsContent.ActiveSelf);
        Assert.False(banner.objectLoading.ActiveSelf);

        Observer.Instance.Notify(ObserverKey.CLOSE_ADS, false);
        Assert.False(banner.nativeAdsContent.ActiveSelf);
        Observer.Instance.Notify(ObserverKey.CLOSE_ADS, true);
        Assert.True(banner.nativeAdsContent.ActiveSelf);
    }

    [Fact]
    public void TheFirstAppOpenAdvertShowsAtOnceAndLaterOnesOnlyOnReturningToTheApp()
    {
        using var world = new AdsWorld(start: false);
        var openAds = AdmobOpenAds.Create(GameSettings.Defaults(), world.Network);
        Assert.True(world.Host.StepUntil(() => world.Network.IsShowingFullScreen, 2f));
        Assert.True(openAds.isShowFirstOpen);
        world.Network.CloseFullScreen();
        Assert.True(world.Host.StepUntil(() => openAds.IsAdAvailable, 2f));

        world.Host.SetFocus(false);
        world.Host.SetFocus(true);
        world.Host.Step(0.4f);
        Assert.False(world.Network.IsShowingFullScreen);
        world.Host.Step(0.2f);
        Assert.True(world.Network.IsShowingFullScreen);
    }

    [Fact]
    public void ReturningToTheAppWithNoAppOpenAdvertLoadedShowsNothing()
    {
        using var world = new AdsWorld(n => n.FillRate[AdFormat.AppOpen] = 0, start: false);
        var openAds = AdmobOpenAds.Create(GameSettings.Defaults(), world.Network);
        world.Host.Step(1f);

        world.Host.SetFocus(false);
        world.Host.SetFocus(true);
        world.Host.Step(1f);

        Assert.False(openAds.IsAdAvailable);
        Assert.False(world.Network.IsShowingFullScreen);
    }

    [Fact]
    public void ClosingAMediationAdvertIsNotAReturnToTheApp()
    {
        using var world = new AdsWorld();
        var openAds = AdmobOpenAds.Create(GameSettings.Defaults(), world.Network);
        Assert.True(world.Host.StepUntil(() => world.Network.IsShowingFullScreen, 2f));
        world.Network.CloseFullScreen();
        Assert.True(world.Host.StepUntil(() => openAds.IsAdAvailable, 2f));

        world.Manager.OnShowInteritial("play again", null);
        world.Host.Step(1.2f);
        world.Network.CloseFullScreen();
        world.Host.Step(1f);

        Assert.False(world.Network.IsShowingFullScreen);
    }
}
