/*
 * Drives MaxAdsManager against a house network and checks what a request does from the call to the
 * resume of the game. A request either shows an advert, which pauses the game and is counted and
 * reported, or is refused, and the formats differ in which callbacks a refusal runs. Closing a
 * full-screen advert runs the caller's callbacks, starts the next load and lifts the pause after a
 * delay. The tests read the outcome from three places: the manager's own flags, the analytics
 * events kept by AdsWorld and the counters stored by MediationSaveData.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Ads;

public sealed class MaxAdsManagerTests
{
    [Fact]
    public void AnInterstitialAskedForWhileARewardedAdvertIsOpenIsRefusedAndItsCallbackRunsAtOnce()
    {
        using var world = new AdsWorld();
        world.Manager.OnShowRewardAds(() => { }, null, "mergo_fail");
        Assert.True(world.Manager.isOpenAdsReward);
        // Drops the events of the rewarded advert and the start-up, so the check below concerns
        // the interstitial request alone.
        world.Events.Clear();

        bool dismissed = false;
        world.Manager.OnShowInteritial("play again", () => dismissed = true);

        // The caller goes on as if an advert had closed, yet no attempt is logged, nothing is
        // counted and the rewarded advert stays on screen.
        Assert.True(dismissed);
        Assert.DoesNotContain("inter_attempt", world.EventNames);
        Assert.Equal(0, new MediationSaveData().GetSaveData().interCount);
        Assert.True(world.Network.IsShowingFullScreen);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ARewardIsPaidOnlyWhenTheAdvertWasWatchedToTheEnd(bool watched, int rewards)
    {
        using var world = new AdsWorld();
        var calls = new List<string>();
        world.Manager.OnShowRewardAds(() => calls.Add("reward"), () => calls.Add("dismissed"), "mergo_fail");
        Assert.True(world.Network.IsShowingFullScreen);
        Assert.Equal(0f, Time.TimeScale);

        // A rewarded advert lasts 3 s in AdsWorld: 3.1 s watches it to the end, 1 s leaves it
        // early.
        world.Host.Step(watched ? 3.1f : 1f);
        world.CloseAdvert();

        // The close callback runs in both cases, and the reward comes before it, so a caller can
        // rely on the reward being paid when the close arrives.
        Assert.Equal(watched ? ["reward", "dismissed"] : ["dismissed"], calls);
        Assert.False(world.Manager.isOpenAdsReward);
        Assert.Equal(rewards, new MediationSaveData().GetSaveData().rewardCount);
        Assert.Equal(["reward_attempt", "show_rewarded"], world.EventNames.Where(n => n is "reward_attempt" or "show_rewarded"));
        // The next advert loads after the close.
        Assert.True(world.Host.StepUntil(() => world.Manager.rewardAds!.IsReady, 2f));
    }

    [Fact]
    public void TheEconomysAdvertCallsReachTheManager()
    {
        using var world = new AdsWorld();
        bool paid = false;

        // Goes through the static Adverts calls instead of the manager; the reward and the
        // rectangle's position show that they end up at the manager the world created.
        Adverts.ShowRewarded("reward_unlock", () => paid = true);
        world.Host.Step(3.1f);
        world.CloseAdvert();

        Assert.True(paid);
        Adverts.ShowMRec(true, AdViewPosition.BottomCenter);
        Assert.Equal(AdViewPosition.BottomCenter, world.Manager.mRecAds!.currentPosition);
    }

    [Fact]
    public void WithNoRewardedAdvertLoadedThePlayerIsToldAndItEndsAsACloseWithoutAReward()
    {
        // No rewarded advert can load, while interstitials keep their normal fill, which the last
        // step of the test needs.
        using var world = new AdsWorld(n => n.FillRate[AdFormat.Rewarded] = 0);
        var calls = new List<string>();

        Assert.False(world.Manager.IsRewardedAdReady());
        world.Manager.OnShowRewardAds(() => calls.Add("reward"), () => calls.Add("dismissed"), "reward_spin");
        world.Host.Frame();
        Assert.True(world.ToastShown("ads is not ready"));
        world.Host.Step(1f);

        // One close and no reward: a caller that paused something for the advert gets its signal
        // to go on.
        Assert.Equal(["dismissed"], calls);
        Assert.False(world.Network.IsShowingFullScreen);

        // The refused request holds nothing back: an interstitial still shows.
        Assert.False(world.Manager.isOpenAdsReward);
        world.Manager.OnShowInteritial("play again", null);
        Assert.True(world.Network.IsShowingFullScreen);
    }

    [Fact]
    public void RevenueIsReportedWithItsSixParametersInOrderThenByFormat()
    {
        using var world = new AdsWorld();
        Assert.Contains("ad_impression_banner", world.EventNames);
        // The banner has already reported its own impression, which would otherwise be the first
        // ad_impression found below.
        world.Events.Clear();

        world.Manager.OnShowInteritial("play again", null);

        int at = world.Events.FindIndex(e => e.Name == "ad_impression");
        Assert.True(at >= 0);
        var parameters = world.Events[at].Parameters.Select(p => (p.Name, p.Value)).ToArray();
        // The comparison goes element by element, so the order of the parameters counts as well as
        // their values. The values are boxed objects, so 0.006 has to be a double to match.
        Assert.Equal(
            [("ad_platform", "AppLovin"), ("ad_source", "HouseAds"), ("ad_unit_name", world.Settings.maxInterstitialUnitId!),
             ("ad_format", "INTER"), ("value", (object)0.006), ("currency", "USD")],
            parameters.Select(p => (p.Name, p.Value)));
        // The event named after the format has to be the very next one in the list and carries no
        // parameters.
        Assert.Equal("ad_impression_inter", world.Events[at + 1].Name);
        Assert.Empty(world.Events[at + 1].Parameters);
    }

    [Fact]
    public void AnInterstitialCountsWhenItStartsAndItsCloseRunsTheCallerAndReloads()
    {
        using var world = new AdsWorld();
        world.Events.Clear();
        int dismissed = 0;

        world.Manager.OnShowInteritial("play again", () => dismissed++);
        Assert.True(world.Manager.interstitialAds!.IsDisplayed);
        world.Host.Step(1.2f);
        // Set before the close, because the close starts the reload. The one forced failure keeps
        // the next interstitial from being ready when the second request is made.
        world.Network.ForceFailures(AdFormat.Interstitial, 1);
        world.CloseAdvert();

        Assert.Equal(1, dismissed);
        Assert.Equal(1, new MediationSaveData().GetSaveData().interCount);
        // The filter also lets "inters" through, since it starts with the same letters; that event
        // belongs to the stored counter, which moves when the advert starts.
        Assert.Equal(["inter_attempt", "inters", "inter_gameplay_3", "inter_gameplay_1"],
            world.EventNames.Where(n => n.StartsWith("inter")));
        Assert.Equal("play again", world.Events.First(e => e.Name == "inter_attempt").Parameters.Single().Value);

        // None loaded yet: the request is skipped silently, uncounted, and its callback does not run.
        world.Manager.OnShowInteritial("play again", () => dismissed++);
        Assert.False(world.Network.IsShowingFullScreen);
        Assert.Equal(1, dismissed);
        Assert.Equal(1, new MediationSaveData().GetSaveData().interCount);
    }

    [Fact]
    public void TheGameStaysPausedHalfASecondAfterAFullScreenAdvertCloses()
    {
        using var world = new AdsWorld();
        world.Manager.OnShowInteritial("play again", null);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        world.Host.Step(1.2f);

        // Closes through the network directly, because CloseAdvert would step past the whole
        // delay. The checks fall at 0.4 s, still paused, and at 0.4 + 0.15 = 0.55 s, running
        // again.
        world.Network.CloseFullScreen();
        world.Host.Step(0.4f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        world.Host.Step(0.15f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        // The physics step has to be back at its normal value along with the time scale.
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Theory]
    [InlineData("maxSdkKey")]
    [InlineData("maxRewardedUnitId")]
    [InlineData("maxMRecUnitId")]
    public void AMissingKeyOrUnitLogsOneErrorAndEveryRequestIsNotReady(string setting)
    {
        // The manager is not started by the constructor, so it meets the null setting from its
        // first moment. The setting is found by name through reflection and must be a public field
        // of GameSettings.
        using var world = new AdsWorld(settings: s => typeof(GameSettings).GetField(setting)!.SetValue(s, null), start: false);
        var manager = world.StartManager();
        // Much longer than the 0.1 s start-up and 0.5 s load time of the house network, so an
        // advert that could load would be ready by now.
        world.Host.Step(2f);
        bool ran = false, dismissed = false;

        // Both the interstitial's callback and the reward set the same flag, and neither may run;
        // the rewarded request still reports its close.
        manager.OnShowInteritial("play again", () => ran = true);
        manager.OnShowRewardAds(() => ran = true, () => dismissed = true, "reward_spin");
        manager.OnShowBanner(true);
        manager.OnShowMRec(true, AdViewPosition.Centered);
        world.Host.Frame();
        Assert.True(world.ToastShown("ads is not ready"));
        world.Host.Step(1f);

        Assert.Single(world.Host.Errors, e => e.StartsWith("Adverts are off"));
        // Together with the line above this allows a single error in the whole run: one missing
        // setting turns every format off, without an error per request.
        Assert.Single(world.Host.Errors);
        Assert.False(ran);
        Assert.True(dismissed);
        Assert.False(manager.CheckAdsInterstitialReady());
        Assert.False(world.Network.IsShowingFullScreen || world.Network.IsBannerVisible);
        // With no banner, the layout must not keep room for one.
        Assert.Equal(0, MaxAdsManager.BannerReservedPixels);
    }

    [Fact]
    public void TheMediumRectangleMovesBetweenItsTwoPositionsAndAnUnknownOneOnlyWarns()
    {
        using var world = new AdsWorld();
        var mrec = world.Manager.mRecAds!;

        world.Manager.OnShowMRec(true, AdViewPosition.BottomCenter);
        world.Manager.OnShowMRec(true, AdViewPosition.Centered);
        Assert.Equal(AdViewPosition.Centered, mrec.currentPosition);
        // Moving the rectangle leaves the entry of its former position marked as created;
        // currentPosition alone tells which one is shown.
        Assert.True(mrec.isCreated[AdViewPosition.BottomCenter] && mrec.isCreated[AdViewPosition.Centered]);

        // TopLeft has no unit, so the request logs a warning and leaves the shown rectangle where
        // it is.
        world.Manager.OnShowMRec(true, AdViewPosition.TopLeft);
        Assert.Contains("No MREC AdUnitId assigned for position TopLeft", world.Host.Warnings);
        Assert.Equal(AdViewPosition.Centered, mrec.currentPosition);

        // Hiding clears the position to null, which is how the tests tell a hidden rectangle from
        // a shown one.
        world.Manager.OnShowMRec(false, AdViewPosition.Centered);
        Assert.Null(mrec.currentPosition);
    }

    [Theory]
    [InlineData(61f, true)]
    [InlineData(30f, false)]
    public void APlayerWhoStayedAwayAMinuteBehindAnInterstitialIsReportedAtTheResume(float away, bool reported)
    {
        using var world = new AdsWorld();
        world.Manager.OnShowInteritial("play again", null);
        // The time scale is 0 behind the advert, yet these seconds have to count towards the
        // minute: 61 s is reported, 30 s is not.
        world.Host.Step(away);
        world.CloseAdvert();

        Assert.Equal(reported, world.EventNames.Contains("inter_gameplay_2"));
        Assert.False(world.Manager.interstitialAds!.IsDisplayed);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheSettingsPopupShowsTheMediumRectangleInPlaceOfTheBannerUntilItCloses()
    {
        using var world = new AdsWorld();
        // The banner has to be up first, or its absence behind the popup would prove nothing.
        Assert.True(world.Host.StepUntil(() => world.Network.IsBannerVisible, 2f));

        var popup = PopupManager.Instance!.ShowPopup<SettingPopup>(SettingTypeEnum.Setting)!;
        // Leaves the popup time to open, and the same wait further down leaves it time to close,
        // before the banner and the rectangle are looked at.
        world.Host.Step(0.6f);
        Assert.False(world.Network.IsBannerVisible);
        Assert.Equal(AdViewPosition.BottomCenter, world.Manager.mRecAds!.currentPosition);

        popup.HidePopup();
        world.Host.Step(0.6f);
        Assert.True(world.Network.IsBannerVisible);
        Assert.Null(world.Manager.mRecAds.currentPosition);
    }

    [Fact]
    public void TheBannerIs170UnitsOfA1080By1920ScreenHighAndTheLayoutKeepsThatRoom()
    {
        using var world = new AdsWorld();
        Assert.True(world.Host.StepUntil(() => world.Network.IsBannerVisible, 2f));
        // 540×960 is half the reference screen.
        Assert.Equal(85, world.Network.BannerHeightPixels);
        // The room the layout reserves is in screen pixels and equals the banner's real height,
        // 170 × 540 / 1080 = 85.
        Assert.Equal(85, MaxAdsManager.BannerReservedPixels);
    }
}
