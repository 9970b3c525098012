/*
 * Checks native and app-open adverts against the simulated network of an AdsWorld, whose seconds
 * pass as the host is stepped. The native tests let AdMobManager fill its queue, then take adverts
 * from it directly or through a banner. The app-open tests create an AdmobOpenAds, start a run or
 * take the focus away and give it back, and look at whether the network shows a full-screen
 * advert. Launch count, clock and settings file are put in place before the object that depends on
 * them is created.
 */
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
        // The first fill raised Loaded too; clearing the list leaves only the refill's answers to
        // measure.
        loads.Clear();

        Assert.NotNull(natives.GetNextAd());
        Assert.NotNull(natives.GetNextAd());
        Assert.False(natives.isLoadingAds);
        Assert.NotNull(natives.GetNextAd());
        // The third take leaves one of four adverts and starts the refill; with two left, nothing
        // was requested yet.
        Assert.True(natives.isLoadingAds);

        Assert.True(world.Host.StepUntil(() => !natives.isLoadingAds, 5f));
        // One more latency lets an answer still under way arrive, so the one advert left and three
        // new ones make four.
        world.Host.Step(AdsWorld.Latency);
        Assert.Equal(4, natives.nativeAdQueue.Count);
        // Three answers give two gaps. Equal latency cancels out, so gaps between answers equal
        // those between requests.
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

        // The flag tells whether adverts may show: false hides the content, and true brings it
        // back with no second call to OnSetUINativeAds.
        Observer.Instance.Notify(ObserverKey.CLOSE_ADS, false);
        Assert.False(banner.nativeAdsContent.ActiveSelf);
        Observer.Instance.Notify(ObserverKey.CLOSE_ADS, true);
        Assert.True(banner.nativeAdsContent.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(6, true)]
    public void TheFirstAppOpenAdvertOfARunShowsAtOnceExceptAtTheVeryFirstLaunch(int launchesBefore, bool shows)
    {
        using var world = new AdsWorld(start: false);
        // With 0 the key stays unset, as on a first launch.
        if (launchesBefore > 0) PlayerPrefs.SetInt(AdmobOpenAds.LaunchCountKey, launchesBefore);
        var openAds = AdmobOpenAds.Create(GameSettings.Defaults(), world.Network);

        // Either outcome ends the wait: an advert held back stays available, while one shown at
        // once may be seen only as full screen.
        Assert.True(world.Host.StepUntil(() => openAds.IsAdAvailable || world.Network.IsShowingFullScreen, 2f));
        world.Host.Step(0.5f);

        Assert.Equal(shows, world.Network.IsShowingFullScreen);
        // The flag is set even at the first launch, where nothing was shown, so it does not prove
        // that an advert appeared.
        Assert.True(openAds.isShowFirstOpen);
        Assert.Equal(launchesBefore + 1, PlayerPrefs.GetInt(AdmobOpenAds.LaunchCountKey));
    }

    [Theory]
    [InlineData(0.2, false)]
    [InlineData(29.5, false)]
    [InlineData(30, true)]
    [InlineData(240, true)]
    public void ReturningToTheGameShowsTheAdvertOnlyAfterHalfAnHourAway(double minutesAway, bool shows)
    {
        using var world = new AdsWorld(start: false);
        var clock = new ManualClock(new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc));
        // A hand-moved clock lets 240 minutes pass without stepping frames for them.
        world.Host.Services.Set<IGameClock>(clock);
        var openAds = AdmobOpenAds.Create(GameSettings.Defaults(), world.Network);
        // An advert must be ready, or the cases expecting none would pass merely for lack of one.
        // The launch count is unset, so the run itself opens without an advert.
        Assert.True(world.Host.StepUntil(() => openAds.IsAdAvailable, 2f));
        Assert.False(world.Network.IsShowingFullScreen);

        world.Host.SetFocus(false);
        world.Host.Step(0.1f);
        clock.Advance(TimeSpan.FromMinutes(minutesAway));
        world.Host.SetFocus(true);
        // A due advert waits after the return: it is not up at 0.4 s but is by 0.6 s. Exactly 30
        // minutes counts as long enough, 29.5 does not.
        world.Host.Step(0.4f);
        Assert.False(world.Network.IsShowingFullScreen);
        world.Host.Step(0.2f);

        Assert.Equal(shows, world.Network.IsShowingFullScreen);
    }

    [Theory]
    [InlineData("5", 5f, false)]
    [InlineData("-1", 30f, true)]
    public void TheTimeAwayIsASettingAndABadOneKeepsTheDefaultWithAWarning(string minutes, float kept, bool warned)
    {
        using var world = new AdsWorld(start: false);
        // The text goes in as a bare JSON number, so -1 parses and is refused for its value,
        // leaving 30.
        System.IO.File.WriteAllText(System.IO.Path.Combine(Application.DataPath, GameSettings.FileName), "{\"appOpenAwayMinutes\": " + minutes + "}");

        var openAds = AdmobOpenAds.Create(GameSettings.Load(Application.DataPath), world.Network);

        Assert.Equal(kept, openAds.awayMinutes);
        Assert.Equal(warned, world.Host.Warnings.Any(w => w.Contains("appOpenAwayMinutes")));
    }

    [Fact]
    public void ReturningToTheAppWithNoAppOpenAdvertLoadedShowsNothing()
    {
        using var world = new AdsWorld(n => n.FillRate[AdFormat.AppOpen] = 0, start: false);
        var openAds = AdmobOpenAds.Create(GameSettings.Defaults(), world.Network);
        // With no minimum time away, only the missing advert can keep the screen clear.
        openAds.awayMinutes = 0f;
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
        // One earlier launch makes the opening advert show, so it can be closed before the
        // mediation advert is tried.
        PlayerPrefs.SetInt(AdmobOpenAds.LaunchCountKey, 1);
        var openAds = AdmobOpenAds.Create(GameSettings.Defaults(), world.Network);
        openAds.awayMinutes = 0f; // any real return would show one
        Assert.True(world.Host.StepUntil(() => world.Network.IsShowingFullScreen, 2f));
        world.Network.CloseFullScreen();
        // Waits for the next app-open advert; without one loaded, the last assertion would hold
        // whatever the closing did.
        Assert.True(world.Host.StepUntil(() => openAds.IsAdAvailable, 2f));

        world.Manager.OnShowInteritial("play again", null);
        world.Host.Step(1.2f);
        world.Network.CloseFullScreen();
        // One second outlasts the delay of up to 0.6 s after a real return, so a wrongly triggered
        // advert would be up by now.
        world.Host.Step(1f);

        Assert.False(world.Network.IsShowingFullScreen);
    }

    [Fact]
    public void ANativeBannerShowsTheAdChoicesMarkAndItsAdvertReportsItsPaymentAndItsClose()
    {
        using var world = new AdsWorld(start: false);
        var lines = new List<string>();
        // The host's own log: other tests' runtimes log elsewhere.
        world.Host.Runtime.Log.MessageLogged += (_, text) => lines.Add(text);
        var natives = AdMobManager.Create(GameSettings.Defaults(), world.Network);
        Assert.True(world.Host.StepUntil(() => natives.IsAdAvailable(), 5f));
        var banner = new GameObject("NativeBanner").AddComponent<BannerNative>();
        banner.nativeAdsContent = new GameObject("Content", banner.Transform);
        banner.iconChoicesAds = GameObject.CreateUI("AdChoices", banner.Transform).AddComponent<Image>();
        world.Host.Frame();

        banner.OnSetUINativeAds();
        Assert.Equal("AdChoices", banner.iconChoicesAds.Sprite?.Name);
        // The test added only an Image, so the click target comes from the banner's filling.
        Assert.NotNull(banner.iconChoicesAds.GetComponent<NativeAdClickTarget>());
        Assert.Contains("Native ad paid 1000 USD (HouseAds).", lines);
        Assert.DoesNotContain("Native ad closed.", lines);

        // Calls the handler directly, without pointer routing. The line was absent just before, so
        // this click is what logs the close.
        banner.iconChoicesAds.GetComponent<NativeAdClickTarget>()!.OnPointerClick(new PointerEventData());
        Assert.Contains("Native ad closed.", lines);
    }
}
