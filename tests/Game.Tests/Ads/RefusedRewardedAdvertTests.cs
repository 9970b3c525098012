/*
 * Plays out the two ways a rewarded advert can come to nothing, on a board with its own popups and
 * countdown. AdvertBoard prepares the network so that the next rewarded request fails in the
 * chosen way, while interstitials stay available. The tests press the shake or revival button, let
 * time run and check that the board, the countdown and later interstitials go on.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Ads;

/// <summary>
/// The real board with the real mediation manager on a house network: a rewarded advert that is refused
/// (none loaded) or fails to display must end as a close, so nothing that waits for it stays frozen.
/// </summary>
public sealed class RefusedRewardedAdvertTests
{
    public enum Failure
    {
        /// <summary>
        /// The request finds no advert, because the fill rate of the rewarded format is 0.
        /// </summary>
        NoneLoaded,
        /// <summary>
        /// An advert is loaded and reported ready, and then its display fails.
        /// </summary>
        DisplayFails,
    }

    private sealed class AdvertBoard : IDisposable
    {
        public AdvertBoard(Failure failure)
        {
            Board = new MergeBoard();
            AdPopupTemplates.RegisterAll();
            var settings = new HouseAdSettings { Seed = 5, LoadLatencySeconds = 0.2f, InitializeSeconds = 0.1f, InterstitialSkipSeconds = 0.5f };
            if (failure == Failure.NoneLoaded) settings.FillRate[AdFormat.Rewarded] = 0;
            Network = new HouseAdNetwork(settings);
            Manager = MaxAdsManager.Create(GameSettings.Defaults(), Network);
            // Needed in both cases, as AssertInterstitialsStillShow requires a loaded
            // interstitial.
            Assert.True(Host.StepUntil(() => Manager.interstitialAds is { IsReady: true }, 3f));
            if (failure == Failure.DisplayFails)
            {
                // The advert has to be ready before the failure is armed, or the request would end
                // as NoneLoaded instead of reaching the display. In the other case none ever
                // loads, so there is no such wait.
                Assert.True(Host.StepUntil(() => Manager.rewardAds is { IsReady: true }, 3f));
                Network.FailNextShow(AdFormat.Rewarded);
            }
        }

        public MergeBoard Board { get; }

        public HeadlessHost Host => Board.Host;

        public HouseAdNetwork Network { get; }

        public MaxAdsManager Manager { get; }

        /// <summary>The interstitial a rewarded advert holds back shows again, and closes.</summary>
        public void AssertInterstitialsStillShow()
        {
            Assert.False(Manager.isOpenAdsReward);
            Manager.OnShowInteritial("play again", null);
            Assert.True(Network.IsShowingFullScreen);
            // 0.6 s outlasts the 0.5 s skip delay, so the close takes effect; the 0.7 s after it
            // cover the resume delay, and the caller finds the game running again.
            Host.Step(0.6f);
            Network.CloseFullScreen();
            Host.Step(0.7f);
        }

        public void Dispose()
        {
            Board.Dispose();
        }
    }

    [Theory]
    [InlineData(Failure.NoneLoaded)]
    [InlineData(Failure.DisplayFails)]
    public void TheAdvertShakeGivesTheBoardBackAndNothingIsShaken(Failure failure)
    {
        using var world = new AdvertBoard(failure);
        var button = world.Host.FindObject<ShakeButton>()!;

        button.OnClickShake();
        world.Host.Step(0.7f);

        // The shake pauses the board while it waits for its advert. The failed advert must lift
        // that pause without starting the shake it would have paid for.
        Assert.False(world.Board.Manager.IsPause);
        Assert.False(world.Board.Manager.boxShakeAnimation!.IsShaking);
        Assert.False(world.Network.IsShowingFullScreen);
        world.AssertInterstitialsStillShow();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ARevivalAdvertThatFailsToDisplayLetsTheCountdownRunOnToTheLoss()
    {
        using var world = new AdvertBoard(Failure.DisplayFails);
        world.Board.Manager.EndGame();
        // The popup can be active before its countdown is set, so the wait also asks for a count
        // above 0.
        Assert.True(world.Host.StepUntil(() => world.Host.FindObject<MergoFailPopup>() is { } p && p.GameObject.ActiveInHierarchy && p.currentCountTime > 0f, 3f));
        var fail = world.Host.FindObject<MergoFailPopup>()!;

        fail.OnClickRevivalButton();
        // Checked with no step in between: the failed display has to release the countdown within
        // the click itself.
        Assert.False(fail.isPause);
        float left = fail.currentCountTime;
        world.Host.Step(1f);
        // A second of steps should take about a second off; the margin of 0.5 s allows for frame
        // rounding and still catches a countdown that stands still.
        Assert.True(fail.currentCountTime < left - 0.5f, $"the countdown stood at {fail.currentCountTime} s");

        // No revival was granted, so the countdown must run out by itself and bring up the lose
        // popup.
        Assert.True(world.Host.StepUntil(() => world.Host.FindObject<LosePopup>() is { } lose && lose.GameObject.ActiveInHierarchy, 8f));
        Assert.False(world.Manager.isOpenAdsReward);
    }
}
