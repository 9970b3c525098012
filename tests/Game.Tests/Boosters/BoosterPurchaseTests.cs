/*
 * Tests the ways to gain a booster or a shake without using stock: coins, a rewarded advert, the
 * advert shake button and the offer after a loss. FakeAdverts is registered as the advert service
 * where one is needed, and the test itself decides with Skip or Complete how the advert ends.
 * Rewards are read from the saved record, and events and placements show what was reported on the
 * way.
 */
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Economy;

namespace ZanyxMerge.Game.Tests.Boosters;

public sealed class BoosterPurchaseTests
{
    /// <summary>
    /// Goes through PopupManager and not a button, so the popup opens whatever the stock or
    /// tutorial state; the type is passed as its argument.
    /// </summary>
    private static BoosterPopup Open(BoosterBoard board, BoosterTypeEnum type)
    {
        PopupManager.Instance!.ShowPopup<BoosterPopup>(type);
        return board.OpenPopup<BoosterPopup>();
    }

    /// <summary>
    /// The price is 300. Exactly 300 coins buy one booster, leave 0 and close the popup; with 299
    /// the price is red, nothing is taken and the popup stays open.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 1, "<color=white>300</color>")]
    [InlineData(299, 299, 0, "<color=red>300</color>")]
    public void CoinsBuyOneBoosterOnlyWhenThePriceIsHeld(int coins, int coinsLeft, int bought, string price)
    {
        using var board = new BoosterBoard();
        board.Currency.ChangeCurrency(CurrencyTypeEnum.Coin, coins);
        // Removes the one owned at the start, so the stock at the end equals the number bought.
        board.Record.UseBooster(BoosterTypeEnum.Clean, 1);
        var popup = Open(board, BoosterTypeEnum.Clean);
        Assert.Equal(price, popup.coinText!.Content);
        Assert.True(popup.lstBoosterObj[(int)BoosterTypeEnum.Clean].ActiveSelf);

        board.Press(popup.coinButton!);
        board.Host.Step(1f);
        Assert.Equal(coinsLeft, board.Currency.GetCurrency(CurrencyTypeEnum.Coin));
        Assert.Equal(bought, board.Record.GetBooster(BoosterTypeEnum.Clean));
        Assert.Equal(bought == 0, popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACompletedAdvertGivesOneBoosterAndASkippedOneNothing()
    {
        using var board = new BoosterBoard();
        var adverts = new FakeAdverts();
        board.Host.Services.Set<IAdvertService>(adverts);
        var popup = Open(board, BoosterTypeEnum.Shake);

        board.Press(popup.adsButton!);
        adverts.Skip();
        board.Host.Step(0.5f);
        // The 1 is the booster owned from the start, so the skipped advert added nothing, and the
        // popup stays open for another try.
        Assert.Equal(1, board.Record.GetBooster(BoosterTypeEnum.Shake));
        Assert.True(popup.GameObject.ActiveSelf);

        board.Press(popup.adsButton!);
        adverts.Complete();
        board.Host.Step(1f);
        Assert.Equal(2, board.Record.GetBooster(BoosterTypeEnum.Shake));
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal([BoosterPopup.Placement, BoosterPopup.Placement], adverts.Placements);
        // Clicks are logged for both tries, the completion for the finished advert alone.
        Assert.Equal(2, board.Events.Count(e => e.Name == "click_rw_shake"));
        Assert.Single(board.Events, e => e.Name == "completed_rw_shake");
    }

    [Fact]
    public void TheAdvertShakeHoldsTheBoardWhileTheAdvertRunsAndShakesOnlyWhenEarned()
    {
        using var board = new BoosterBoard();
        var adverts = new FakeAdverts();
        board.Host.Services.Set<IAdvertService>(adverts);
        // This is a button of its own, apart from the Shake booster on the bar: it is paid for by
        // an advert, so Used must stay empty at the end.
        var button = board.Host.FindObject<ShakeButton>()!;
        var shake = board.Manager.boxShakeAnimation!;

        board.Press(button);
        Assert.True(board.Manager.IsPause);
        adverts.Skip();
        // Checked with no frame in between: the pause has to end within the advert's own callback.
        Assert.False(board.Manager.IsPause);
        Assert.False(shake.IsShaking);

        board.Host.Step(0.3f);
        board.Press(button);
        Assert.True(board.Manager.IsPause);
        adverts.Complete();
        Assert.False(board.Manager.IsPause);
        Assert.True(shake.IsShaking);
        Assert.Equal([ShakeButton.Placement, ShakeButton.Placement], adverts.Placements);
        Assert.Contains(board.Events, e => e.Name == "completed_shake_mergo");
        Assert.Empty(board.Used);
    }

    [Fact]
    public void WithoutAnAdManagerTheAdvertShakeSaysSoAndResumes()
    {
        // No advert service is registered here, unlike in the tests around it, so the press must
        // end with a toast and an unpaused board.
        using var board = new BoosterBoard();
        board.Press(board.Host.FindObject<ShakeButton>()!);
        Assert.False(board.Manager.IsPause);
        Assert.Contains("ads is not ready", board.Toasts);
    }

    [Fact]
    public void AfterALossTheOfferGivesOneOfEachFlyingToTheBarAndGoesAway()
    {
        using var board = new BoosterBoard();
        var registry = GameDataController.Instance!;
        var offer = board.Host.FindObject<OfferBoosterButton>(true)!;
        Assert.False(offer.GameObject.ActiveSelf);

        // The loss flag is set before the button is activated. The frame that follows must leave
        // it showing, though it was hidden at the start.
        registry.isLoseGame = true;
        offer.GameObject.SetActive(true);
        board.Host.Frame();
        Assert.True(offer.GameObject.ActiveSelf);
        var adverts = new FakeAdverts();
        board.Host.Services.Set<IAdvertService>(adverts);
        board.Press(offer);
        var popup = board.OpenPopup<OfferBoosterPopup>();
        board.Press(popup.claimBoosterButton!);
        adverts.Complete();

        Assert.Equal([OfferBoosterPopup.Placement], adverts.Placements);
        // Claiming the offer clears the loss flag at once, before any further frame runs.
        Assert.False(registry.isLoseGame);
        // The boosters fly to the bar first, so the stock is given up to 3 seconds to rise from 1
        // to 2.
        Assert.True(board.Host.StepUntil(() => board.Record.GetBooster(BoosterTypeEnum.Shake) == 2, 3f));
        Assert.Equal(2, board.Record.GetBooster(BoosterTypeEnum.Clean));
        Assert.Equal(2, board.Record.GetBooster(BoosterTypeEnum.Break));
        // Upgrade is not part of the gift and stays at 1, while Shake, Clean and Break go up to 2.
        Assert.Equal(1, board.Record.GetBooster(BoosterTypeEnum.Upgrade));
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.Contains(board.Events, e => e.Name == "completed_rw_offer_booster");
    }
}
