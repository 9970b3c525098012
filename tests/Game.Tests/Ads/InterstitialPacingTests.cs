/*
 * Checks when interstitials may interrupt play, for three triggers: marked buttons behind
 * TimeCheckShowAdsInters, the return home through BackHomeAds, and the timed breaks of
 * AdBreakScheduler. Each test builds an AdsWorld, steps its host through chosen amounts of time
 * and counts the inter_attempt events logged under the trigger's placement name. An advert on
 * screen has to be closed before the next interval can be tested, because the game is paused
 * behind it.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Ads;

public sealed class InterstitialPacingTests
{
    /// <summary>
    /// The name is tested first, so Parameters[0] is read just for inter_attempt; other events in
    /// the list can have no parameters at all.
    /// </summary>
    private static int Shown(AdsWorld world, string placement) =>
        world.Events.Count(e => e.Name == "inter_attempt" && (string)e.Parameters[0].Value == placement);

    [Fact]
    public void MarkedButtonsBringAnInterstitialOnlyAfterTheIntervalOfGameTimeAndThenWaitAgain()
    {
        using var world = new AdsWorld();
        var timer = new GameObject("TimeCheckShowAdsInters").AddComponent<TimeCheckShowAdsInters>();
        timer.timeToShowAds = 10f;
        world.Host.Frame();

        world.Host.Step(5f);
        timer.CheckAndShowInterAds();
        Assert.Equal(0, Shown(world, "check_ads_inter"));

        // 5 + 5.1 = 10.1 s of play, just past the 10 s interval, where the press at 5 s brought
        // nothing.
        world.Host.Step(5.1f);
        timer.CheckAndShowInterAds();
        Assert.Equal(1, Shown(world, "check_ads_inter"));
        // AdsWorld lets an interstitial be skipped after 1 s, so 1.2 s must pass before
        // CloseAdvert can close it.
        world.Host.Step(1.2f);
        world.CloseAdvert();
        // With the next interstitial already loaded, a press that shows nothing can be put down to
        // the interval and not to a missing advert.
        Assert.True(world.Host.StepUntil(() => world.Manager.CheckAdsInterstitialReady(), 2f));

        timer.CheckAndShowInterAds();
        // 8 s is still short of the new 10 s interval, even with the brief reload wait added; the
        // 2.1 s that follow take it past, 8 + 2.1 = 10.1.
        world.Host.Step(8f);
        timer.CheckAndShowInterAds();
        Assert.Equal(1, Shown(world, "check_ads_inter"));
        world.Host.Step(2.1f);
        timer.CheckAndShowInterAds();
        Assert.Equal(2, Shown(world, "check_ads_inter"));
    }

    [Fact]
    public void APressWhileNoInterstitialIsLoadedKeepsTheChanceForTheNextPress()
    {
        // With a fill rate of 0 no interstitial loads. The AdsWorld constructor waits its 3 s for
        // one and then carries on, as it does not check the result of that wait.
        using var world = new AdsWorld(n => n.FillRate[AdFormat.Interstitial] = 0);
        var timer = new GameObject("TimeCheckShowAdsInters").AddComponent<TimeCheckShowAdsInters>();
        timer.timeToShowAds = 1f;
        world.Host.Step(1.2f);

        timer.CheckAndShowInterAds();
        Assert.True(timer.isCanShowInterAds);

        // The network reads these settings while it runs, so a later load attempt succeeds; the 10
        // s limit leaves time for that attempt to come round.
        world.Network.Settings.FillRate[AdFormat.Interstitial] = 1;
        Assert.True(world.Host.StepUntil(() => world.Manager.CheckAdsInterstitialReady(), 10f));
        world.Host.Frame();
        timer.CheckAndShowInterAds();
        Assert.Equal(1, Shown(world, "check_ads_inter"));
        // The advert that was shown uses up the chance which the failed press had left in place.
        Assert.False(timer.isCanShowInterAds);
    }

    [Theory]
    [InlineData(1, 100f, false)] // the very first game
    [InlineData(2, 100f, true)]
    [InlineData(2, 49f, false)] // "ads_back_home_time" is 50 s by default
    [InlineData(7, 51f, true)]
    public void TheBackHomeInterstitialNeedsALongEnoughGameThatIsNotTheFirst(int session, float played, bool shows)
    {
        using var world = new AdsWorld();
        // Taken after the world is built, because its constructor already steps the clock; the
        // game then lasts exactly the played seconds.
        float start = Time.GameTime;
        world.Host.Step(played);

        BackHomeAds.TryShow(start, session);

        Assert.Equal(shows ? 1 : 0, Shown(world, "back_home"));
        Assert.Equal(shows, world.Network.IsShowingFullScreen);
    }

    /// <summary>
    /// The cases sit on both sides of each change, at about 0.6, 1.6 and 2.6 s: 3 stays for the
    /// first 0.6 s, 2 and 1 for a second each, and 0 for the rest of the three seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(0.59f, 3)]
    [InlineData(0.61f, 2)]
    [InlineData(1.59f, 2)]
    [InlineData(1.61f, 1)]
    [InlineData(2.59f, 1)]
    [InlineData(2.61f, 0)]
    [InlineData(2.99f, 0)]
    public void TheBreakCountdownShowsThreeTwoOneZero(float elapsed, int shown) =>
        Assert.Equal(shown, BreakAdsPopup.SecondsShown(elapsed));

    [Fact]
    public void AnAdBreakCountsDownOverThreeSecondsThenShowsItsInterstitialAndTheNextBreakFollows()
    {
        using var world = new AdsWorld();
        var breaks = new GameObject("AdBreaks").AddComponent<AdBreakScheduler>();
        world.Host.Frame();
        Assert.Equal(120f, breaks.timeToBreakAds);
        // Set after the first frame, once the default of 120 s has been checked, and before Begin
        // starts the wait.
        breaks.timeToBreakAds = 20f;
        int closed = 0;
        breaks.BreakClosed += () => closed++;

        breaks.Begin(session: 2);
        world.Host.Step(19.9f);
        Assert.Null(OpenBreak(world));
        world.Host.Step(0.2f);
        var popup = OpenBreak(world)!;
        Assert.NotNull(popup);

        var seen = new List<string>();
        // Reads the label once a frame until the popup is gone and keeps a text when it differs
        // from the last one, so the list holds the sequence of numbers without repeats.
        while (OpenBreak(world) is not null)
        {
            var text = popup.txtAdsBreak!.Content;
            if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
            world.Host.Frame();
        }
        Assert.Equal(["Break Ads In ...3", "Break Ads In ...2", "Break Ads In ...1", "Break Ads In ...0"], seen);
        Assert.Equal(1, Shown(world, "ads break"));
        Assert.True(world.Network.IsShowingFullScreen);
        Assert.Equal(1, closed);

        world.Host.Step(1.2f);
        world.CloseAdvert();
        // The second interval runs from the closed advert without another call to Begin.
        world.Host.Step(20f);
        Assert.NotNull(OpenBreak(world));
    }

    [Fact]
    public void TheVeryFirstGameHasNoAdBreaks()
    {
        using var world = new AdsWorld();
        var breaks = new GameObject("AdBreaks").AddComponent<AdBreakScheduler>();
        world.Host.Frame();
        breaks.timeToBreakAds = 5f;

        breaks.Begin(session: 1);
        // 30 s would hold several 5 s intervals, so the lack of a break comes from the session
        // number.
        world.Host.Step(30f);

        Assert.Null(OpenBreak(world));
        Assert.Equal(0, Shown(world, "ads break"));
    }

    /// <summary>
    /// A popup that exists but is inactive counts as no open break, hence the ActiveInHierarchy
    /// filter.
    /// </summary>
    private static BreakAdsPopup? OpenBreak(AdsWorld world) =>
        world.Host.FindObjects<BreakAdsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);
}
