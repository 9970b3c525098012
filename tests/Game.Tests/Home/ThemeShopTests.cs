/*
 * Exercises the theme and background shop against a saved record, a coin balance, simulated
 * adverts and remote prices given as JSON. A typical test prepares coins or a saved game, opens
 * the shop, presses an entry and lets time pass, then compares the balance, the record, the
 * applied theme and the logged events. A price of -1 means an advert, 0 means free, and a positive
 * price is paid in coins. Switching theme also ends the game in progress, so several tests follow
 * its score into the totals.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Tests.Merge;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Home;

public sealed class ThemeShopTests
{
    /// <summary>
    /// Only the level and the horizontal place vary; height and scale are fixed because these tests
    /// look at whether items are kept, not at where they lie.
    /// </summary>
    private static MergoSaveItem Item(int id, float x) => new() { id = id, position = new SerializeVector3 { x = x, y = -5f, z = 0f }, scale = 1f };

    [Theory]
    [InlineData("{}", 4)] // an advert theme of the built-in remote defaults
    [InlineData("""{"cost_theme_5": -1}""", 5)]
    public void AThemePricedMinusOneShowsTheAdvertTagAndUnlocksOnlyThroughACompletedAdvert(string remote, int theme)
    {
        using var home = new HomeScreen(remote);
        // With far more coins than any price used here, an unchanged balance proves that the
        // advert, and not a purchase, unlocked the theme.
        home.Coins = 100000;
        home.OpenShop();
        var button = home.Theme(theme);
        Assert.True(button.adsObject!.ActiveSelf);
        Assert.False(button.coinObject!.ActiveSelf);

        home.Press(button);
        home.Host.Step(0.5f);
        // One press requests exactly one advert, and its placement name carries the theme index:
        // theme 4 gives "unlock_theme_4". Skipping that advert must grant nothing, so a second
        // press is needed below.
        Assert.Equal([$"unlock_theme_{theme}"], home.Adverts.Rewarded);
        home.Adverts.Skip();
        home.Host.Step(0.5f);
        Assert.False(button.IsThemeUnlocked);
        Assert.Equal(100000, home.Coins);

        home.Press(button);
        home.Adverts.Complete();
        home.Host.Step(0.5f);
        // Completing the advert both unlocks the theme in the record and applies it, without a
        // further press.
        Assert.True(home.Record.IsUnlockedTheme(theme));
        Assert.Equal(theme, home.Record.GetTheme());
        Assert.Equal(100000, home.Coins);
        Assert.False(button.adsObject.ActiveSelf);
        Assert.Contains($"click_rw_unlock_theme_{theme}", home.Events);
        Assert.Contains($"completed_rw_unlock_theme_{theme}", home.Events);
        Assert.True(home.Host.FindObject<UnlockThemePopup>()!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("{}", 0)]
    [InlineData("{}", 2)] // free by the built-in remote defaults, though the table asks 800
    [InlineData("""{"cost_theme_5": 0}""", 5)]
    public void AFreeThemeCountsAsUnlockedWithoutARecordEntry(string remote, int theme)
    {
        using var home = new HomeScreen(remote);
        home.OpenShop();
        var button = home.Theme(theme);
        Assert.True(button.IsThemeUnlocked);
        // A free theme is unlocked by its price alone, so the button says yes while the record
        // says no. Choosing it below applies the theme and still writes no unlock entry.
        Assert.False(home.Record.IsUnlockedTheme(theme));
        Assert.False(button.coinUnlockEffect!.ActiveSelf);
        home.Press(button);
        home.Host.Step(0.5f);
        Assert.Equal(theme, home.Record.GetTheme());
        Assert.False(home.Record.IsUnlockedTheme(theme));
    }

    [Fact]
    public void ChoosingTheAppliedThemeNeitherClearsTheBoardNorLogs()
    {
        using var home = new HomeScreen();
        // Two items and 120 points are saved so that an unwanted restart would show: the items
        // would be gone and the total of all time would be 120 instead of 0.
        home.Record.SaveItems([Item(1, 0f), Item(2, 1f)], 120);
        home.OpenShop();
        // Clearing the log after the shop has opened leaves only what the press itself adds.
        home.Events.Clear();
        home.Press(home.Theme(0));
        home.Host.Step(0.5f);
        Assert.Equal(2, home.Record.GetSaveData().saveItems.Count);
        Assert.Equal(120, home.Record.GetSaveScore());
        Assert.Equal(0, home.Record.GetAllTimeScore());
        Assert.DoesNotContain(home.Events, e => e.StartsWith("click_theme_", StringComparison.Ordinal));
    }

    [Fact]
    public void ChoosingAnotherThemeBanksTheGameInProgressFirst()
    {
        using var home = new HomeScreen();
        home.Record.UnlockTheme(1);
        home.Record.SaveItems([Item(1, 0f)], 120);
        // The weekly score is read beforehand because the test checks the increase: the 120 saved
        // points must be added to whatever was there.
        int weekly = home.Record.GetWeeklyScore();
        home.OpenShop();
        home.Press(home.Theme(1));
        home.Host.Step(0.5f);
        Assert.Equal(1, home.Record.GetTheme());
        Assert.Equal(weekly + 120, home.Record.GetWeeklyScore());
        Assert.Equal(120, home.Record.GetAllTimeScore());
        Assert.Empty(home.Record.GetSaveItems());
        // The number in this event is the theme index plus one, so theme 1 logs "click_theme_2".
        // The advert and unlock events use the index unchanged.
        Assert.Contains("click_theme_2", home.Events);
        Assert.Same(home.Config.GetThemeConfig(1).levelConfig, home.Config.CurrentTheme);
    }

    /// <summary>Coins held against the 5000 of theme 5 (the built-in remote price), and what a press leaves.</summary>
    [Theory]
    [InlineData(4999, 4999, false)]
    [InlineData(5000, 0, true)]
    [InlineData(5700, 700, true)]
    public void ABuyNeedsThePriceAndTakesItOnceEvenForTwoPressesInAFrame(int held, int left, bool bought)
    {
        using var home = new HomeScreen();
        home.Coins = held;
        home.OpenShop();
        var button = home.Theme(5);
        // The price colour already tells whether the coins suffice before anything is pressed; a
        // balance equal to the price counts as enough.
        Assert.Equal(bought ? ShopItemButton.AffordableColor : ShopItemButton.UnaffordableColor, button.coinText!.Color);
        Assert.Equal("5000", button.coinText.Content);

        // The event is invoked directly so that no frame passes between the two presses. The
        // second must find the purchase already made: 5700 coins end at 700, where a double charge
        // would give -4300.
        button.ClickEvent.Invoke();
        button.ClickEvent.Invoke();
        home.Host.Step(0.5f);

        Assert.Equal(left, home.Coins);
        Assert.Equal(bought, home.Record.IsUnlockedTheme(5));
        Assert.Equal(bought ? 5 : 0, home.Record.GetTheme());
        Assert.Equal(bought, home.Host.FindObject<UnlockThemePopup>() is not null);
        Assert.Equal(bought ? 1 : 0, home.Events.Count(e => e == "unlock_theme_5"));
    }

    [Theory]
    [InlineData("12.5")]
    [InlineData("\"cheap\"")]
    public void ARemotePriceThatIsNotAWholeNumberKeepsTheTablePrice(string value)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces stay as
        // JSON. The second case becomes {"cost_theme_5": "cheap"}.
        using var home = new HomeScreen($$"""{"cost_theme_5": {{value}}}""");
        // The fallback is the table's 2000, not the built-in remote price of 5000. Asking twice
        // prepares the check below that the bad value is warned about only once.
        Assert.Equal(2000, home.Config.GetThemeCost(5));
        Assert.Equal(2000, home.Config.GetThemeCost(5));
        Assert.Equal(1, home.Host.Warnings.Count(w => w.Contains("cost_theme_5")));
    }

    [Fact]
    public void ABackgroundIsBoughtWithCoinsAndTheSavedOneShowsSelected()
    {
        using var home = new HomeScreen();
        // Exactly the price of the second background, so buying it must be allowed and leave 0.
        home.Coins = 300;
        home.OpenShop(ThemePopup.BackgroundsTab);
        var first = home.Background(0);
        var second = home.Background(1);
        Assert.True(first.chooseObject!.ActiveSelf);
        Assert.True(second.coinObject!.ActiveSelf);

        home.Press(second);
        home.Host.Step(0.5f);
        Assert.Equal(0, home.Coins);
        Assert.True(home.Record.IsUnlockedBackground(1));
        Assert.Equal(1, home.Record.GetBackground());
        Assert.True(second.chooseObject!.ActiveSelf);
        // Only one background may carry the selected mark, so applying the second has to take it
        // off the first.
        Assert.False(first.chooseObject.ActiveSelf);
        Assert.Same(home.Config.GetBackgroundConfig(1).background, home.Config.CurrentBackground);
    }

    [Fact]
    public void ABackgroundOnTheTabNotShownYetAlreadyKnowsItsPrice()
    {
        using var home = new HomeScreen();
        home.OpenShop(ThemePopup.ThemesTab);
        // The entry sits on the inactive tab, so its price and lock state have to be available
        // without the tab ever having been shown.
        var hidden = home.Background(7);
        Assert.False(hidden.GameObject.ActiveInHierarchy);
        Assert.Equal(2500, hidden.Price);
        Assert.False(hidden.IsThemeUnlocked);
    }

    [Fact]
    public void TheShopListsUnlockedEntriesFirstInIndexOrder()
    {
        using var home = new HomeScreen();
        home.Record.UnlockTheme(5);
        home.OpenShop();
        // The order is taken from the sibling order under the list that holds theme 0.
        var order = home.Theme(0).Transform.Parent!.Children.Select(c => c.GameObject.GetComponent<ChooseThemeButton>()!.themeIndex).ToList();
        // Themes 0 to 3 are free by the built-in remote prices.
        Assert.Equal([0, 1, 2, 3, 5, 4, 6, 7, 8, 9, 10, 11, 12, 13], order);
    }

    /// <summary>The cheapest thing for sale is the second background at 300 coins; themes free by their remote price do not count.</summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void TheBadgeShowsWhileSomethingForSaleIsAffordable(int coins, bool shown)
    {
        using var home = new HomeScreen();
        home.Host.Step(2.5f);
        var badge = home.Host.FindObject<NotificationThemeController>()!.notificationObj!;
        // The badge must be off before the coins change, so that its later state can come only
        // from the new balance.
        Assert.False(badge.ActiveSelf);
        home.Coins = coins;
        // A little over a second gives the badge time to notice the new balance, since nothing
        // here tells it to refresh.
        home.Host.Step(1.1f);
        Assert.Equal(shown, badge.ActiveSelf);
    }

    [Fact]
    public void AThemeChosenOnABoardOpenedStraightIntoGameplayBanksItsScoreAndRestartsWithTheNewLadder()
    {
        using var board = new MergeBoard();
        board.Host.Step(1f);
        board.Manager.ReleaseFruit();
        board.Host.Step(1f);
        // The score is set by hand after the drop, so the amount to be banked is known whatever
        // the drop itself earned.
        board.Manager.currentScore = 75;
        var record = SaveGameController.Instance!.GameSaveData;
        record.UnlockTheme(2);
        // A bare button without a shop around it is enough for this path. Its index is set before
        // the first frame runs, so the component starts with theme 2.
        var button = new GameObject("ThemeEntry").AddComponent<ChooseThemeButton>();
        button.themeIndex = 2;
        board.Host.Frame();

        button.Choose();
        board.Host.Step(1f);

        var ladder = QzMergoGameConfig.Instance!.GetThemeConfig(2).levelConfig;
        Assert.Same(ladder, board.Manager.zanyxConfigSciptable);
        Assert.Equal(75, record.GetAllTimeScore());
        // The character in hand must also come from the new theme; swapping only the configuration
        // would leave an old one ready to drop.
        Assert.Contains(board.Manager.currentFruit!.Name, ladder.zanyxInformations.Select(l => l.characterTemplate!.Name));
        // The new game is saved from then on.
        board.Manager.ReleaseFruit();
        board.Host.Step(6f);
        Assert.NotEmpty(record.GetSaveData().saveItems);
        Assert.Empty(board.Host.Errors);
    }

    [Fact]
    public void TheUnlockedThemesIconGleamsOnceAsItIsRevealed()
    {
        using var home = new HomeScreen();
        var popup = Game.Presentation.PopupManager.Instance!.ShowPopup<UnlockThemePopup>(3)!;
        home.Host.Step(UnlockThemePopup.RevealSeconds + 0.1f);
        var material = popup.themeImage!.GameObject.GetComponent<Image>()!.Material!;
        // The shine runs from 0 to 1 across the icon. Just after the reveal it must still be near
        // the start, and a second later it rests at 1 and does not begin again.
        float early = material.GetFloat(Material.ShineLocation);
        Assert.InRange(early, 0f, 0.3f);
        home.Host.Step(1f);
        Assert.Equal(1f, material.GetFloat(Material.ShineLocation));
        Assert.Empty(home.Host.Errors);
    }
}
