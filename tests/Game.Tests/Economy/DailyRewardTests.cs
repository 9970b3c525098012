/*
 * Drives the daily login reward, the daily gift chain, the free daily gift, the lucky spin wheel
 * and the rating offer through a headless home screen. Each test builds a HomeScreen, usually on a
 * ManualClock, opens a popup, presses its buttons and steps the host so that animations and
 * payouts can finish before it asserts. Balances are compared with a value read earlier in the
 * same test, while progress is read from the live save data. Adverts do nothing until the test
 * calls Skip or Complete on the fake service.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Home;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Economy;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Nine in the morning leaves exactly 15 hours to midnight, which the countdown assertion
    /// relies on, and the last day of January makes a one-day advance cross a month end.
    /// </summary>
    private static readonly DateTime Morning = new(2027, 1, 31, 9, 0, 0);

    /// <summary>
    /// Looks the controller up on each access instead of caching it, so a HomeScreen must already
    /// exist when a test reads this.
    /// </summary>
    private static LoginRewardSaveData Login => SaveGameController.Instance!.LoginRewardSaveData;

    [Fact]
    public void HomeOpensTheLoginPopupWhenTheDaysRewardWaitsAndTheClaimPaysItOnce()
    {
        var clock = ManualClock.AtLocal(Morning);
        using var home = new HomeScreen(loginClaimed: false, clock: clock);
        // Nothing is pressed here: the popup has to appear by itself within 1.5 seconds because
        // the login reward is unclaimed.
        home.Host.Step(1.5f);
        var popup = home.Host.FindObject<LoginRewardPopup>();
        Assert.NotNull(popup);
        Assert.True(home.Host.Find("DailyRewardButton")!.Transform.Find("Badge")!.GameObject.ActiveSelf);
        int coins = home.Coins;

        home.Press(popup!.claimButton!);
        home.Host.Step(3f);
        Assert.Equal(coins + 50, home.Coins);
        Assert.False(Login.HasReward());
        Assert.False(home.Host.Find("DailyRewardButton")!.Transform.Find("Badge")!.GameObject.ActiveSelf);
        Assert.Equal(1, SaveGameController.Instance!.AchievementSaveData.GetAchievementData("Q_9").currentObjective);

        // Reopened the same day: the countdown, no claim.
        DailyRewardButton.Open();
        home.Host.Step(1f);
        Assert.False(popup.claimButton!.GameObject.ActiveSelf);
        Assert.True(popup.coolDownObject!.ActiveSelf);
        // 24:00 minus 09:00 gives 15:00:00. About 5.5 seconds of frames have been stepped by now,
        // so the text follows the manual clock and not frame time.
        Assert.Equal("15:00:00", popup.coolDownObject.GetComponent<MidnightCountdownText>()!.timeText!.Content);
        // The claim button is hidden by now, so the method is called directly to prove that the
        // claim itself refuses a second payment, not just the button.
        popup.Claim();
        home.Host.Step(3f);
        Assert.Equal(coins + 50, home.Coins);
    }

    [Fact]
    public void TheChainPaysOnlyItsNextGiftAndOnlyForACompletedAdvert()
    {
        using var home = new HomeScreen(clock: ManualClock.AtLocal(Morning));
        Assert.NotNull(PopupManager.Instance!.ShowPopup<DailyRewardPopup>());
        home.Host.Step(1f);
        // Sorting by dailyIndex makes chain[0] the first gift whatever order the search returns.
        var chain = home.Host.FindObjects<DailyProgressItem>().OrderBy(i => i.dailyIndex).ToList();
        int coins = home.Coins;

        // The second gift is out of turn while progress is 0, so the press must not even request
        // an advert.
        home.Press(chain[1].claimButton!);
        Assert.Empty(home.Adverts.Rewarded);

        home.Press(chain[0].claimButton!);
        home.Adverts.Skip();
        // A skipped advert leaves progress at 0, which keeps the first gift available for the
        // retry below.
        Assert.Equal(0, Login.GetDailyProgressReward());

        home.Host.Step(0.5f);
        home.Press(chain[0].claimButton!);
        home.Adverts.Complete();
        home.Host.Step(3f);
        Assert.Equal(coins + 100, home.Coins);
        Assert.Equal(1, Login.GetDailyProgressReward());
        Assert.True(chain[0].tickObject!.ActiveSelf);
        Assert.True(chain[1].claimText!.ActiveSelf);

        var free = home.Host.FindObject<DailyFreeItem>()!;
        home.Press(free.claimButton!);
        home.Host.Step(0.5f);
        // The second press must pay nothing: 100 from the chain plus 100 from one free gift gives
        // the 200 asserted below.
        home.Press(free.claimButton!);
        home.Host.Step(3f);
        Assert.Equal(coins + 200, home.Coins);
        Assert.True(Login.IsClaimDailyProgressReward());
    }

    [Fact]
    public void TheFreeSpinIsSpentOnceAndTheWheelCannotSpinAgainWithoutAnAdvert()
    {
        using var home = new HomeScreen(clock: ManualClock.AtLocal(Morning));
        var badge = home.Host.Find("LuckySpinButton")!.Transform.Find("Badge")!.GameObject;
        Assert.True(badge.ActiveSelf);
        home.Press(home.Button<LuckySpinButton>("LuckySpinButton"));
        home.Host.Step(0.5f);
        var wheel = home.Host.FindObject<LuckySpinPopup>()!;
        Assert.False(wheel.adsButton!.GameObject.ActiveSelf);

        home.Press(wheel.spinButton!);
        Assert.True(wheel.isSpinning);
        // The winning segment is already chosen when the spin starts. Keeping it here lets the
        // later calls be checked for a redraw.
        int target = wheel.targetPositionIndex;
        // The free turn is spent at the start of the spin, so it is gone before the wheel stops.
        Assert.Equal(0, Login.GetFreeSpin());
        Assert.False(badge.ActiveSelf);
        home.Host.Step(2f);
        // Sampled 2 seconds into the spin. It must differ from the resting angle at 4.5 seconds,
        // which shows that the two calls below arrived while the wheel was still turning.
        float midway = wheel.spinImage!.LocalEulerAngles.Z;
        wheel.StartSpin();
        wheel.OnClickAds();
        Assert.Equal(target, wheel.targetPositionIndex);
        Assert.Empty(home.Adverts.Rewarded);

        home.Host.Step(2.5f);
        Assert.False(wheel.isSpinning);
        Assert.NotEqual(midway, wheel.spinImage.LocalEulerAngles.Z);
        // The wheel has to stop on the angle of the segment drawn at the start, compared to three
        // decimals.
        Assert.Equal(wheel.rewardPositions[target].angle, wheel.spinImage.LocalEulerAngles.Z, 3);
        home.Host.Step(1.5f);
        Assert.True(wheel.adsButton.GameObject.ActiveSelf);

        // No free turn: the spin button does nothing; the advert spins and leaves the count at 0.
        home.Press(wheel.spinButton!);
        Assert.False(wheel.isSpinning);
        wheel.OnClickAds();
        home.Adverts.Complete();
        Assert.True(wheel.isSpinning);
        // An advert spin does not draw on the free count, so it stays at 0 instead of dropping to
        // -1.
        Assert.Equal(0, Login.GetFreeSpin());
    }

    [Fact]
    public void EachOfTheSixGiftsIsDrawnAboutOneTimeInSix()
    {
        using var home = new HomeScreen();
        var wheel = PopupManager.Instance!.ShowPopup<LuckySpinPopup>()!;
        const int draws = 60_000;
        var counts = new int[wheel.rewardPositions.Count];
        // Draws directly, without spinning, so 60,000 samples need no stepped frames.
        for (int i = 0; i < draws; i++) counts[wheel.DrawSegment()]++;
        // One in six is 10 000 draws; 1.5 % either side is over five standard deviations (about 91 draws).
        Assert.Equal(6, counts.Length);
        // The band is 500 draws either side of 10,000, and 500 / 91 is about 5.5 standard
        // deviations.
        Assert.All(counts, c => Assert.InRange(c, 9_500, 10_500));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ClosingTheLoginPopupOffersTheRatingOnlyOnceTheTournamentWasMet(bool tournamentSeen, bool offered)
    {
        using var home = new HomeScreen(loginClaimed: false, clock: ManualClock.AtLocal(Morning), rated: false);
        // Set before the host is stepped, so the flag is in place by the time the popup is claimed
        // and closes.
        SaveGameController.Instance!.GameSaveData.SetShowTournamentPopup(tournamentSeen);
        home.Host.Step(1.5f);
        var popup = home.Host.FindObject<LoginRewardPopup>()!;
        home.Press(popup.claimButton!);
        home.Host.Step(2f);
        // The pattern is false both for a missing popup and for a hidden one, so the second case
        // accepts either.
        Assert.Equal(offered, home.Host.FindObject<Game.Services.NativeAppRatingPopup>() is { GameObject.ActiveInHierarchy: true });
        Assert.Empty(home.Host.Errors);
    }

    [Fact]
    public void OnlyTheDayWhoseRewardWaitsIsMarkedToday()
    {
        var clock = ManualClock.AtLocal(Morning);
        using var home = new HomeScreen(loginClaimed: false, clock: clock);
        home.Host.Step(1.5f);
        var popup = home.Host.FindObject<LoginRewardPopup>()!;
        // Returns the indices of the items whose today marker is active, so one comparison checks
        // both the marked day and that no other day is marked.
        static int[] Marked(LoginRewardPopup p) => Enumerable.Range(0, p.rewardItems.Count).Where(i => p.rewardItems[i].todayObj!.ActiveSelf).ToArray();
        Assert.Equal([0], Marked(popup));

        home.Press(popup.claimButton!);
        home.Host.Step(3f);
        Assert.Empty(Marked(popup));

        // The next morning, across the month end: day 1 waits, day 0 stays claimed.
        clock.Advance(TimeSpan.FromDays(1));
        DailyRewardButton.Open();
        home.Host.Step(1f);
        // The popup found on the first day is read again here, so reopening has to refresh the
        // same instance.
        Assert.Equal([1], Marked(popup));
        Assert.True(popup.rewardItems[0].claimedObj!.ActiveSelf);
        Assert.False(popup.rewardItems[1].claimedObj!.ActiveSelf);
    }
}
