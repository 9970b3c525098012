/*
 * Checks the free coin offer, which pays 300 coins for a completed rewarded advert. Every test
 * reaches the offer through the daily gifts popup, presses its button, then ends the fake advert
 * with Complete, Skip or both. The host is stepped afterwards so the coins can land before the
 * balance is compared. Between them the tests cover repeated signals, a skipped advert, an offer
 * closed too early and a change of day.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Home;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Economy;

public sealed class FreeCoinPopupTests
{
    /// <summary>
    /// One minute before midnight at the year's end: the three rounds of the last test run at
    /// 23:59, 00:00 and 00:01.
    /// </summary>
    private static readonly DateTime Evening = new(2027, 12, 31, 23, 59, 0);

    /// <summary>
    /// Takes the player's route, through the daily gifts popup and its button, instead of showing
    /// the offer directly. The pattern assertion also rules out null, which is why the return can
    /// use the null-forgiving operator.
    /// </summary>
    private static FreeCoinPopup OpenFromTodaysGifts(HomeScreen home)
    {
        Assert.NotNull(PopupManager.Instance!.ShowPopup<DailyRewardPopup>());
        home.Host.Step(1f);
        home.Press(home.Button<FreeCoinButton>(nameof(FreeCoinButton)));
        home.Host.Step(1f);
        var popup = home.Host.FindObject<FreeCoinPopup>();
        Assert.True(popup is { GameObject.ActiveInHierarchy: true });
        return popup!;
    }

    [Fact]
    public void AWatchedAdvertPaysTheCoinsOnceAndClosesTheOffer()
    {
        using var home = new HomeScreen(clock: ManualClock.AtLocal(Evening));
        var popup = OpenFromTodaysGifts(home);
        Assert.Equal("Get <color=yellow>300</color> coins for free", popup.coinText!.Content);
        int coins = home.Coins;

        home.Press(popup.getCoinButton!);
        home.Host.Step(0.5f);
        // A second press while the advert is out asks for no second advert.
        home.Press(popup.getCoinButton!);
        Assert.Equal(["reward_free_coin"], home.Adverts.Rewarded);
        // The click event is logged at the press, before the advert has ended, while the completed
        // event has to wait for the reward.
        Assert.Contains("click_rw_free_coin", home.Events);

        home.Adverts.Complete();
        // The network repeating its reward for the same advert pays nothing more.
        home.Adverts.Complete();
        home.Adverts.Skip();
        home.Host.Step(3f);
        Assert.Equal(coins + 300, home.Coins);
        // Counts entries equal to this name, so other events may be present but a repeated
        // completion would fail.
        Assert.Single(home.Events, "completed_rw_free_coin");
        Assert.False(popup.GameObject.ActiveInHierarchy);
        Assert.Empty(home.Host.Errors);
    }

    [Fact]
    public void AClosedAdvertPaysNothingAndTheOfferStaysForAnotherTry()
    {
        using var home = new HomeScreen(clock: ManualClock.AtLocal(Evening));
        var popup = OpenFromTodaysGifts(home);
        int coins = home.Coins;

        home.Press(popup.getCoinButton!);
        home.Adverts.Skip();
        home.Host.Step(3f);
        Assert.Equal(coins, home.Coins);
        // The offer closes on payment, so after a skip it must still be open for the next press.
        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain("completed_rw_free_coin", home.Events);

        home.Host.Step(0.5f);
        home.Press(popup.getCoinButton!);
        // The count includes the skipped advert: one request from each press.
        Assert.Equal(2, home.Adverts.Rewarded.Count);
    }

    [Fact]
    public void AnAdvertWatchedToTheEndPaysEvenWhenTheOfferWasClosedMeanwhile()
    {
        using var home = new HomeScreen(clock: ManualClock.AtLocal(Evening));
        var popup = OpenFromTodaysGifts(home);
        int coins = home.Coins;
        home.Press(popup.getCoinButton!);
        // Closes the offer while its advert is still out, so the payment below cannot depend on
        // the popup being open.
        popup.OnClickCloseButton();
        home.Host.Step(1f);

        home.Adverts.Complete();
        home.Adverts.Skip();
        home.Host.Step(3f);
        Assert.Equal(coins + 300, home.Coins);
        Assert.False(popup.GameObject.ActiveInHierarchy);
        Assert.Empty(home.Host.Errors);
    }

    [Fact]
    public void TheOfferHasNoDailyLimitAndNothingElseOfTheDayIsSpent()
    {
        var clock = ManualClock.AtLocal(Evening);
        using var home = new HomeScreen(clock: clock);
        var login = SaveGameController.Instance!.LoginRewardSaveData;
        int coins = home.Coins;
        for (int i = 0; i < 3; i++)
        {
            var popup = OpenFromTodaysGifts(home);
            home.Press(popup.getCoinButton!);
            home.Adverts.Complete();
            home.Adverts.Skip();
            home.Host.Step(3f);
            // Clears the popups so that the next round opens the offer from a closed state.
            PopupManager.Instance!.HideAllPopup();
            home.Host.Step(1f);
            // Past midnight into the new year on the last round: the offer is the same.
            clock.Advance(TimeSpan.FromMinutes(1));
        }
        // Three rounds of 300 coins make 900, with the day changing after the first.
        Assert.Equal(coins + 900, home.Coins);
        Assert.Equal(0, login.GetDailyProgressReward());
        Assert.False(login.IsClaimDailyProgressReward());
        // The free spin, like the gift chain, is untouched by the offer, even across midnight.
        Assert.Equal(1, login.GetFreeSpin());
    }
}
