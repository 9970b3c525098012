/*
 * Plays whole sessions through the real scenes on HomeScreen, where interstitials close at once
 * and only leave their placement in a log. Play starts a game from Home and makes the first drop,
 * and the ad times in the tests count from that drop. The tests then step just short of or just
 * past a limit, looking for the break popup or reading the logs of adverts and events. The session
 * number matters, since the first game shows no ads.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Home;

/// <summary>From Home into a game and back: the first drop starts it, ad breaks come on schedule, and the way home may show an interstitial.</summary>
public sealed class GameStartAndHomeTests
{
    // Short periods, so a test plays minutes, not hours: a break every 30 s, the back-home interstitial after 10 s.
    private const string Remote = """{"break_ads_time": 30, "ads_back_home_time": 10}""";

    /// <summary>
    /// Starting a game adds one to the saved session count, so the record is first raised by
    /// session - 1: for Play(2) it is raised by 1 and the game logs session 2. The wait ends only
    /// once the scene, its manager and a fruit to drop are there, since ReleaseFruit needs them.
    /// </summary>
    private static HomeScreen Play(int session)
    {
        var home = new HomeScreen(Remote);
        if (session > 1) home.Record.ChangeSession(session - 1);
        home.Press(home.Button<NewGameButton>("NewGameButton"));
        Assert.True(home.Host.StepUntil(() => home.Scene == "Gameplay" && MergoGameManager.Exists && MergoGameManager.Instance!.currentFruit, 10f));
        home.Host.Step(1f);
        MergoGameManager.Instance!.ReleaseFruit();
        return home;
    }

    private static bool BreakShowing(HomeScreen home) => home.Host.FindObject<BreakAdsPopup>() is not null;

    [Fact]
    public void TheFirstDropStartsTheGameOnce()
    {
        using var home = Play(2);
        home.Host.Step(1.5f);
        var manager = MergoGameManager.Instance!;
        Assert.Equal(manager.originalCameraSize, Camera.Main!.OrthographicSize, 3);
        Assert.False(home.Host.Objects.Single(o => o.Name == "TouchToPlay").ActiveSelf);
        Assert.Equal(1, home.Events.Count(e => e == "play_theme_0_m_0"));
        Assert.Equal(1, home.Events.Count(e => e == "play_background_0_m_0"));
        Assert.Equal(1, home.Events.Count(e => e == "play_session_2_m_0"));
        home.Host.Step(1f);
        manager.ReleaseFruit();
        home.Host.Step(1f);
        // A second drop must not start the game again. Matching on the prefix also catches an
        // event with another session number.
        Assert.Equal(1, home.Events.Count(e => e.StartsWith("play_session_", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheFirstGameAfterInstallShowsNoBreakAndGoingHomeShowsNoInterstitial()
    {
        using var home = Play(1);
        // Runs past three periods of 30 s. A break that had come and gone would have left an entry
        // in the interstitial log, so the empty log below covers the whole time.
        home.Host.Step(95f);
        Assert.False(BreakShowing(home));
        home.Press(home.Button<BackToHomeButton>("BackToHomeButton"));
        Assert.True(home.Host.StepUntil(() => home.Scene == "Home", 10f));
        Assert.Empty(home.Adverts.Interstitials);
        Assert.Equal(BackToHomeButton.HomeMusic, SoundController.Instance!.MusicClip?.Name);
    }

    [Fact]
    public void TheSecondGameBreaksEveryPeriodAndGoingHomeAfterTheIntervalShowsTheInterstitial()
    {
        using var home = Play(2);
        // Brackets the limit: no break at 29.5 s, one showing at 30.5 s. After another 3.2 s its
        // advert has been shown and the popup is gone.
        home.Host.Step(29.5f);
        Assert.False(BreakShowing(home));
        home.Host.Step(1f);
        Assert.True(BreakShowing(home));
        home.Host.Step(3.2f);
        Assert.Equal(["ads break"], home.Adverts.Interstitials);
        Assert.False(BreakShowing(home));
        // The next break is a whole period after this one closed.
        home.Host.Step(29f);
        Assert.Single(home.Adverts.Interstitials);
        home.Host.Step(1.5f);
        Assert.True(BreakShowing(home));
        // A closed break counts as a new start for the back-home interval.
        home.Host.Step(3.5f + 11f);

        // Of the time just stepped, 3.5 s let the second break finish and 11 s exceed the 10 s
        // interval, so going home adds a third advert.
        home.Press(home.Button<BackToHomeButton>("BackToHomeButton"));
        Assert.True(home.Host.StepUntil(() => home.Scene == "Home", 10f));
        Assert.Equal(["ads break", "ads break", BackHomeAds.Placement], home.Adverts.Interstitials);
        Assert.Empty(home.Host.Errors);
    }

    /// <summary>Seconds since the game started (or its last break ended) against the 10 s of "ads_back_home_time".</summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(11f, true)]
    public void GoingHomeShowsTheInterstitialOnlyOnceTheGameHasRunLongEnough(float played, bool shows)
    {
        // Both times stay under the 30 s break period, so no break can restart the interval and
        // blur the result.
        using var home = Play(3);
        home.Host.Step(played);
        home.Press(home.Button<BackToHomeButton>("BackToHomeButton"));
        Assert.True(home.Host.StepUntil(() => home.Scene == "Home", 10f));
        Assert.Equal(shows, home.Adverts.Interstitials.Contains(BackHomeAds.Placement));
    }

    [Fact]
    public void ARevivalStartsThePeriodOver()
    {
        using var home = Play(2);
        home.Host.Step(20f);
        Game.Foundation.Observer.Instance.Notify(MergoGameManager.REVIVAL_GAME);
        home.Host.Step(15f);
        // 35 s after the first drop, but only 15 s after the revival, so the old period no longer
        // counts. With 16 s more it is 31 s after the revival and the break is due.
        Assert.False(BreakShowing(home));
        home.Host.Step(16f);
        Assert.True(BreakShowing(home));
    }

    [Fact]
    public void GoingHomeSavesTheBoardAndContinueBringsItBack()
    {
        using var home = Play(2);
        home.Host.Step(6f);
        home.Press(home.Button<BackToHomeButton>("BackToHomeButton"));
        Assert.True(home.Host.StepUntil(() => home.Scene == "Home", 10f));
        // Leaving must have stored the dropped fruit; with an empty save, Continue would have
        // nothing to bring back.
        Assert.NotEmpty(home.Record.GetSaveData().saveItems);
        // The curtain of the way home lifts first.
        home.Host.Step(6f);
        home.Press(home.Button<NewGameButton>("ContinueButton"));
        // Also waits for IsRestoring to clear, since the board may be incomplete until then.
        Assert.True(home.Host.StepUntil(() => home.Scene == "Gameplay" && MergoGameManager.Exists && !MergoGameManager.Instance!.IsRestoring, 10f));
        home.Host.Step(1f);
        // Only characters parented to the board container count, so one elsewhere in the scene
        // cannot satisfy the check.
        Assert.Contains(home.Host.FindObjects<QzMergoObjectController>(), c => c.Transform.Parent == MergoGameManager.Instance!.boardContainer);
    }
}
