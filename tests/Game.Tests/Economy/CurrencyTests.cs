/*
 * Covers the coin economy from the stored balance to what the player sees. A change to the
 * currency record stores the new balance and notifies observers; the coin counter reacts by
 * counting its text to the new amount over time, and the cash effect adds coins and streams
 * particles towards that counter. EconomyScreen supplies all of these, and time moves when a test
 * calls Step, Frame or StepUntil on its host.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Economy;

public sealed class CurrencyTests
{
    /// <summary>
    /// Digits are cut, so 999999 is 999K and never rounds up to a million. One decimal appears in
    /// front of a single digit (1234 is 1.2K, 12345 is 12K) and is dropped when zero. After T the
    /// units are letter pairs, one per factor of 1000: 1e15 is aa, and 1e93, 26 steps later, is ba.
    /// Negative amounts show as 0.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(0.99d, "0")]
    [InlineData(-5d, "0")]
    [InlineData(999d, "999")]
    [InlineData(1000d, "1K")]
    [InlineData(1234d, "1.2K")]
    [InlineData(12345d, "12K")]
    [InlineData(999999d, "999K")]
    [InlineData(1500000d, "1.5M")]
    [InlineData(2147483647d, "2.1B")]
    [InlineData(1e12, "1T")]
    [InlineData(1e15, "1aa")]
    [InlineData(1e18, "1ab")]
    [InlineData(1e93, "1ba")]
    public void AmountsAreShortenedWithTheirUnitAndCutNotRounded(double value, string shown)
    {
        Assert.Equal(shown, CalcUtils.FormatNumber(value));
    }

    [Fact]
    public void AFirstRunHoldsNothingOfAnyKindAndIsStoredAtOnce()
    {
        using var screen = new EconomyScreen();
        var stored = JObject.Parse(PlayerPrefs.GetString(CurrencySaveData.SAVE_CURRENCY_DATA_KEY))["currencyDictionary"]!;
        Assert.Equal(["Heart", "Coin", "Star"], ((JObject)stored).Properties().Select(p => p.Name));
        Assert.All(Enum.GetValues<CurrencyTypeEnum>(), type => Assert.Equal(0, screen.Currency.GetCurrency(type)));
    }

    [Fact]
    public void SpendingExactlyWhatIsHeldLeavesNothingNotifiesOnceAndIsStored()
    {
        using var screen = new EconomyScreen();
        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Coin, 120);
        // Drops the notification of the deposit, so the one found later belongs to the spending.
        screen.CurrencyNotes.Clear();

        // The check includes the exact amount: 120 held pays for 120 but not for 121.
        Assert.True(screen.Currency.CheckCurrency(CurrencyTypeEnum.Coin, 120));
        Assert.False(screen.Currency.CheckCurrency(CurrencyTypeEnum.Coin, 121));
        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Coin, -120);

        Assert.Equal(0, screen.CoinsHeld);
        Assert.Equal([CurrencyTypeEnum.Coin], screen.CurrencyNotes);
        // A fresh record reads the stored text, which shows that ChangeCurrency saves by itself.
        Assert.Equal(0, new CurrencySaveData().GetCurrency(CurrencyTypeEnum.Coin));
    }

    /// <summary>
    /// Plain int addition would turn int.MaxValue - 5 plus 10 into int.MinValue + 4, a huge debt.
    /// The last case shows that a balance below zero is allowed and isn't raised to 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    [InlineData(-40, 15, -25)]
    public void ASumPastTheRangeOfIntStaysAtItsEndInsteadOfWrapping(int held, int change, int expected)
    {
        using var screen = new EconomyScreen();
        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Star, held);
        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Star, change);
        Assert.Equal(expected, screen.Currency.GetCurrency(CurrencyTypeEnum.Star));
        Assert.Equal(expected, new CurrencySaveData().GetCurrency(CurrencyTypeEnum.Star));
    }

    [Fact]
    public void ACoinCounterIgnoresAStarChangeAndCountsACoinChange()
    {
        using var screen = new EconomyScreen();
        var text = screen.Coins.currencyText!;
        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Star, 500);
        screen.Host.Step(1f);
        Assert.Equal("0", text.Content);
        // No tween exists yet, so the star change didn't even start a count.
        Assert.Null(screen.Coins.tweenerCore);

        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Coin, 1500);
        screen.Host.Step(1f);
        Assert.Equal("1.5K", text.Content);
        Assert.Equal(1500, screen.Coins.lastCurrency);
    }

    /// <summary>
    /// Looks at the counter 0.2 s into a count, while the effects show, and again after 0.7 s, when
    /// it has ended. The starting colour is read beforehand, as it is what the text must return to.
    /// </summary>
    [Fact]
    public void AnIncreaseGrowsAndTintsTheTextADecreaseOnlyReddensItAndBothReturnWhenTheCountEnds()
    {
        using var screen = new EconomyScreen();
        var presenter = screen.Coins;
        var text = presenter.currencyText!;
        var start = text.Color;

        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Coin, 100);
        screen.Host.Step(0.2f);
        Assert.Equal(presenter.positiveColor, text.Color);
        Assert.Equal(presenter.scale * 1.3f, text.Transform.LocalScale);
        // A value strictly between 0 and 100 proves that the count is still running when colour
        // and size are checked.
        Assert.InRange(presenter.lastCurrency, 1, 99);
        screen.Host.Step(0.5f);
        Assert.Equal("100", text.Content);
        Assert.Equal(start, text.Color);
        Assert.Equal(presenter.scale, text.Transform.LocalScale);

        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Coin, -60);
        screen.Host.Step(0.2f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), text.Color);
        Assert.Equal(presenter.scale, text.Transform.LocalScale);
        screen.Host.Step(0.5f);
        Assert.Equal("40", text.Content);
        Assert.Equal(start, text.Color);
    }

    /// <summary>
    /// The second change arrives while the first count is under way. The same tween object must
    /// carry on from the number on screen, without jumping back to 0 or ahead to 1000, and finish
    /// at the sum of both changes.
    /// </summary>
    [Fact]
    public void ASecondChangeRestartsTheSameCountFromTheAmountShown()
    {
        using var screen = new EconomyScreen();
        var presenter = screen.Coins;
        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Coin, 1000);
        screen.Host.Step(0.25f);
        var count = presenter.tweenerCore;
        int shown = presenter.lastCurrency;
        Assert.InRange(shown, 200, 800);

        screen.Currency.ChangeCurrency(CurrencyTypeEnum.Coin, 1000);
        screen.Host.Frame();
        Assert.Same(count, presenter.tweenerCore);
        Assert.InRange(presenter.lastCurrency, shown, shown + 200);
        screen.Host.Step(0.6f);
        Assert.Equal(2000, presenter.lastCurrency);
        Assert.Equal("2K", presenter.currencyText!.Content);
    }

    /// <summary>
    /// The rate works out as three times a fifth of the amount, in whole numbers, with the fifth
    /// held at 40: 300 gives 60, cut to 40, so 120; 12 gives 2, so 6. For 4 the fifth is 0, so the
    /// coins are credited but no particles play.
    /// </summary>
    [Theory]
    [InlineData(300, 120f)]
    [InlineData(12, 6f)]
    [InlineData(4, 0f)]
    public void ACashEffectAddsTheCoinsAtOnceAndStreamsAFifthOfThemCappedAtForty(int amount, float rate)
    {
        using var screen = new EconomyScreen();
        var emitter = screen.Currencies.CashEffect(amount);
        Assert.Equal(amount, screen.CoinsHeld);
        Assert.NotNull(emitter);
        Assert.Equal(rate, emitter!.EmissionRate);
        Assert.Equal(rate > 0, emitter.IsPlaying);
        Assert.Same(screen.Coins.GameObject.RectTransform, emitter.Target);
    }

    [Fact]
    public void TheCashEffectSoundsAndReturnsToThePoolWhenItsLastCoinLands()
    {
        using var screen = new EconomyScreen();
        var emitter = screen.Currencies.CashEffect(50)!;
        Assert.Equal(30f, emitter.EmissionRate);
        // The emitter's object going inactive is the sign that it went back to the pool; the wait
        // gives up after 5 s.
        Assert.True(screen.Host.StepUntil(() => !emitter.GameObject.ActiveSelf, 5f));
        // The first landing and every fifth one.
        Assert.Equal(1 + 30 / 5, screen.Sounds.Count(s => s == "ID_7"));
        Assert.Empty(screen.Host.Errors);
    }
}
