/*
 * Checks the full-screen adverts of HouseAdNetwork: when they may be closed, when a reward is
 * paid, how they pause and resume the game, and who gets the input meanwhile. The tests load a
 * unit through AdWorld, show it, then move time on with Host.Step and send clicks, keys or focus
 * changes. Results are read from the network's event log and from the pause and focus calls noted
 * by the listener. The waiting times come from AdWorld's settings: 3 seconds for a reward and 1
 * second before an interstitial can be skipped.
 */
namespace ZanyxMerge.Platform.Tests.Ads;

public class HouseAdFullScreenTests
{
    // The close button of the full-screen layout at the default 540×960.
    private static readonly Rect Close = HouseAdLayout.ForFullScreen(540, 960).Close;

    [Fact]
    public void ARewardedAdvertPausesTheGameAndPaysOnlyWhenItsCountdownEndsInRealTime()
    {
        using var world = new AdWorld();
        world.Load(AdFormat.Rewarded, "r1");
        // A value other than 1, so that the check at the end tells restoring the game's own scale
        // from merely resetting it.
        Time.TimeScale = 0.5f;
        world.Log.Clear();

        world.Network.ShowRewarded("r1", "reward_spin");

        Assert.True(world.Network.IsShowingFullScreen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.False(Application.IsFocused);
        Assert.Equal(["Focus False", "Pause True"], world.Listener.Log);
        Assert.Equal(["Displayed Rewarded reward_spin"], world.Log);

        // Three seconds of countdown run while the time scale is 0; the close button and Esc wait for them.
        world.Host.Step(2.8f);
        world.Host.Click(Close.Center.X, Close.Center.Y);
        world.Host.PressKey(KeyCode.Escape);
        Assert.True(world.Network.IsShowingFullScreen);
        Assert.DoesNotContain("Reward reward 1", world.Log);
        // Brings the total to the 3 seconds of the countdown, after 2.8 seconds in which neither
        // way of closing worked.
        world.Host.Step(0.2f);
        Assert.Contains("Reward reward 1", world.Log);

        world.Host.Click(Close.Center.X, Close.Center.Y);

        Assert.False(world.Network.IsShowingFullScreen);
        // The reward comes before the close, and its payment does not close the advert; the click
        // does.
        Assert.Equal(["Displayed Rewarded reward_spin", "Reward reward 1", "Hidden Rewarded reward_spin"], world.Log);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(Application.IsFocused);
        Assert.Equal(["Focus False", "Pause True", "Focus True", "Pause False"], world.Listener.Log);
        var paid = Assert.Single(world.Revenue);
        Assert.Equal((AdFormat.Rewarded, "r1", "reward_spin", 0.012, "publisher_defined"), (paid.Format, paid.UnitId, paid.Placement, paid.Revenue, paid.RevenuePrecision));
        // A showing uses up the loaded advert, so the unit must be loaded again before the next
        // one.
        Assert.False(world.Network.IsRewardedReady("r1"));
        Assert.Empty(world.Host.Errors);
    }

    [Fact]
    public void ARewardedAdvertClosedEarlyPaysNothingButIsStillHidden()
    {
        using var world = new AdWorld();
        world.Load(AdFormat.Rewarded, "r1");
        world.Log.Clear();
        world.Network.ShowRewarded("r1", "mergo_fail");
        world.Host.Step(1f);

        // Closing from code does not wait for the countdown as the close button does. The 5
        // seconds that follow go well past the 3 second countdown, so a reward paid late would
        // show in the log.
        world.Network.CloseFullScreen();
        world.Host.Step(5f);

        Assert.Equal(["Displayed Rewarded mergo_fail", "Hidden Rewarded mergo_fail"], world.Log);
        // Revenue is paid for the showing, whether or not the player earned the reward.
        Assert.Single(world.Revenue);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("escape")]
    public void AnInterstitialClosesOnlyAfterItsSkipDelay(string how)
    {
        using var world = new AdWorld();
        world.Load(AdFormat.Interstitial, "i1");
        world.Network.ShowInterstitial("i1", "back_home");
        void TryClose()
        {
            if (how == "click") world.Host.Click(Close.Center.X, Close.Center.Y);
            else world.Host.PressKey(KeyCode.Escape);
        }

        // The first try comes at 0.8 s of the 1 s skip delay and must fail; the further 0.2 s
        // reaches the delay. The advert's full 4 seconds need not pass.
        world.Host.Step(0.8f);
        TryClose();
        Assert.True(world.Network.IsShowingFullScreen);
        world.Host.Step(0.2f);
        TryClose();

        Assert.False(world.Network.IsShowingFullScreen);
        Assert.Contains("Hidden Interstitial back_home", world.Log);
        Assert.DoesNotContain(world.Log, e => e.StartsWith("Reward"));
    }

    [Fact]
    public void WindowFocusComingBackDuringAnAdvertDoesNotResumeTheGame()
    {
        using var world = new AdWorld();
        world.Load(AdFormat.Rewarded, "r1");
        world.Network.ShowRewarded("r1", "reward_free_coin");

        // The window is away for 5 seconds, longer than the 3 second countdown, so a countdown
        // that kept running would have paid the reward.
        world.Host.SetFocus(false);
        world.Host.Step(5f);
        world.Host.SetFocus(true);

        // No resume while the advert shows, and its countdown held while the window was away.
        Assert.False(Application.IsFocused);
        // The game was already paused by the advert, so losing the window as well sends the
        // listener no second pair of calls.
        Assert.Equal(["Focus False", "Pause True"], world.Listener.Log);
        Assert.DoesNotContain("Reward reward 1", world.Log);

        // Closed while the window is away, the game stays paused until the window comes back.
        world.Host.SetFocus(false);
        world.Network.CloseFullScreen();
        Assert.False(Application.IsFocused);
        world.Host.SetFocus(true);
        Assert.True(Application.IsFocused);
        // The game is paused while an advert shows or the window is away, and resumes only when
        // both have ended. Here the advert ends first, so the resume waits for the focus and is
        // heard once.
        Assert.Equal(["Focus False", "Pause True", "Focus True", "Pause False"], world.Listener.Log);
    }

    [Fact]
    public void ShowsThatCannotStartFailWithoutPausingTheGame()
    {
        using var world = new AdWorld();
        // This unit was never loaded, which gives NotReady.
        world.Network.ShowRewarded("r1");
        world.Load(AdFormat.Interstitial, "i1");
        world.Network.FailNextShow(AdFormat.Interstitial);
        world.Network.ShowInterstitial("i1");
        // The forced failure applies to one show only, so i1, loaded anew, does start below and is
        // the advert that blocks a1.
        world.Load(AdFormat.Interstitial, "i1");
        world.Load(AdFormat.AppOpen, "a1");
        world.Network.ShowInterstitial("i1");
        world.Network.ShowAppOpen("a1");

        Assert.Equal(
            ["DisplayFailed Rewarded r1 NotReady", "DisplayFailed Interstitial i1 DisplayFailed", "DisplayFailed AppOpen a1 AlreadyShowing"],
            world.Log.Where(e => e.StartsWith("DisplayFailed")));
        // One pair of calls for four shows: it comes from the interstitial that started, and the
        // three failures add nothing.
        Assert.Equal(["Focus False", "Pause True"], world.Listener.Log);
        Assert.False(world.Network.IsInterstitialReady("i1"));
        // A show refused because another advert is up does not use up the loaded one, unlike the
        // showing of i1.
        Assert.True(world.Network.IsAppOpenReady("a1"));
    }

    [Fact]
    public void APressOnTheCardIsAClickAndNeverReachesTheWorldBeneath()
    {
        using var world = new AdWorld();
        var taps = new List<string>();
        world.WorldButton(taps);
        // The middle of the 540×960 screen, where both the world box and later the card lie. This
        // click first proves that the box does hear presses, so the empty list further down means
        // something.
        world.Host.Click(270, 480);
        Assert.Equal(["Selected", "Tapped"], taps);
        taps.Clear();
        world.Load(AdFormat.AppOpen, "a1");
        world.Network.ShowAppOpen("a1");

        world.Host.Click(270, 480);
        // A press near the corner, outside the card, adds no second click event.
        world.Host.Click(10, 950);

        Assert.Equal(["Clicked AppOpen"], world.Log.Where(e => e.StartsWith("Clicked")));
        Assert.Empty(taps);
        // An app-open advert can be closed at once.
        world.Host.Click(Close.Center.X, Close.Center.Y);
        Assert.False(world.Network.IsShowingFullScreen);
    }

    /// <summary>What the game beneath the advert hears of the pointer and the keys.</summary>
    private sealed class Witness : Component
    {
        public readonly List<string> Heard = new();

        /// <summary>
        /// Button and key edges last for a single frame, so they are polled on every update; input
        /// the advert lets through ends up in Heard.
        /// </summary>
        protected internal override void Update()
        {
            if (Platform.Input.GetMouseButtonDown(0)) Heard.Add("press");
            if (Platform.Input.GetMouseButtonUp(0)) Heard.Add("release");
            if (Platform.Input.GetKeyDown(KeyCode.Escape)) Heard.Add("escape");
        }
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("escape")]
    [InlineData("close button pressed before the advert")]
    public void WhatClosesAFullScreenAdvertNeverReachesTheUiOrTheGameBeneath(string how)
    {
        // Filled by the callback that AdWorld runs after making the host and before making the
        // network.
        Button? button = null;
        int clicks = 0;
        // The UI is there before the network, as in the game: it must not hear the press first.
        using var world = new AdWorld(beforeNetwork: () =>
        {
            var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
            var rt = GameObject.CreateUI("Everywhere", canvas.RectTransform).RectTransform!;
            // Twice the default screen in both directions, so the button also lies beneath the
            // advert's close button.
            rt.Place(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(1080f, 1920f), default, new System.Numerics.Vector2(0.5f, 0.5f));
            rt.GameObject.AddComponent<Image>();
            button = rt.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => clicks++);
        });
        var witness = new GameObject("Witness").AddComponent<Witness>();
        // With no advert showing, the same spot reaches both the button and the witness. Without
        // this check the zero counts below could come from a misplaced button.
        world.Host.Click(Close.Center.X, Close.Center.Y);
        Assert.Equal(1, clicks);
        Assert.Equal(["press", "release"], witness.Heard);
        world.Load(AdFormat.Interstitial, "i1");
        clicks = 0;
        witness.Heard.Clear();

        if (how.EndsWith("before the advert"))
        {
            // The frame lets the witness hear the press before the advert opens; the pointer is
            // still down when it shows.
            world.Host.PointerDown(Close.Center.X, Close.Center.Y);
            world.Host.Frame();
        }
        world.Network.ShowInterstitial("i1", "play again");
        // Just past the 1 second skip delay, so the advert can now be closed.
        world.Host.Step(1.1f);
        switch (how)
        {
            case "escape":
                world.Host.PressKey(KeyCode.Escape);
                break;
            case "close button":
                world.Host.Click(Close.Center.X, Close.Center.Y);
                break;
            default:
                // Letting go of the old press over the close button must not close the advert. If
                // it did, the click that follows would land on the UI button and clicks would be
                // 1.
                world.Host.PointerUp(Close.Center.X, Close.Center.Y);
                world.Host.Frame();
                world.Host.Click(Close.Center.X, Close.Center.Y);
                break;
        }
        // Extra frames, so that a release or key passed on late would still be noticed.
        world.Host.Step(0.2f);

        Assert.False(world.Network.IsShowingFullScreen);
        Assert.Equal(0, clicks);
        // In the third case the press belongs to the game, as it came before the advert, but its
        // release is kept from the witness.
        Assert.Equal(how.EndsWith("before the advert") ? ["press"] : [], witness.Heard);

        // The next press is the game's again.
        world.Host.Click(Close.Center.X, Close.Center.Y);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The key is swallowed even though it comes within the skip delay and has no effect on the
    /// advert; otherwise the game beneath would act on it while paused.
    /// </summary>
    [Fact]
    public void EscapeBeforeTheCloseButtonShowsNeitherClosesTheAdvertNorReachesTheGame()
    {
        using var world = new AdWorld();
        var witness = new GameObject("Witness").AddComponent<Witness>();
        world.Load(AdFormat.Interstitial, "i1");
        world.Network.ShowInterstitial("i1", "play again");

        world.Host.PressKey(KeyCode.Escape);

        Assert.True(world.Network.IsShowingFullScreen);
        Assert.Empty(witness.Heard);
    }
}
