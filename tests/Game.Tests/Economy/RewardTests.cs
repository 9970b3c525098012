/*
 * Covers how a reward travels from a claim to the save records. ClaimReward grants directly, while
 * ClaimRewardWithEffect may first fly coins or an icon across the screen and grant on arrival, so
 * those tests step the host's time. The amount in RewardData is a quantity for coins and boosters
 * but picks the item for pictures and themes. Results are checked in the live records and, through
 * newly built ones, in the store.
 */
using System.Numerics;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Economy;

public sealed class RewardTests
{
    /// <summary>
    /// Skips inactive emitters, because pooled ones stay in the scene after use; gives null when no
    /// coins are flying.
    /// </summary>
    private static UiParticleEmitter? Flying(EconomyScreen screen) =>
        screen.Host.FindObjects<UiParticleEmitter>().FirstOrDefault(e => e.Name == "CoinFlight" && e.GameObject.ActiveInHierarchy);

    /// <summary>
    /// For Coin the rate follows the amount up to 50: 20 gives 20 and 200 gives 50. The full amount
    /// is credited in a single change however few coins fly, hence the one notification. The
    /// landing sound is heard once more than the rate, 21 times for 20.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, 200, 50f)]
    [InlineData(RewardType.Coin, 20, 20f)]
    [InlineData(RewardType.MergeCoin, 300, 3f)]
    public void CoinsWithTheirEffectArriveOnceWhenTheFirstCoinLands(RewardType type, int amount, float rate)
    {
        using var screen = new EconomyScreen();
        screen.Rewards.ClaimRewardWithEffect(new RewardData(type, amount), new Vector3(1f, -3f, 0f));
        var emitter = Flying(screen);
        Assert.NotNull(emitter);
        Assert.Equal(rate, emitter!.EmissionRate);

        // Null means that no coin has landed yet, which a plain 0 couldn't tell apart from a
        // landing without credit.
        int? heldAtFirstLanding = null;
        emitter.FirstArrived.AddListener(() => heldAtFirstLanding = screen.CoinsHeld);
        Assert.True(screen.Host.StepUntil(() =>
        {
            // Checked at every step up to the first landing, so an early credit fails at the
            // moment it happens.
            if (heldAtFirstLanding is null) Assert.Equal(0, screen.CoinsHeld);
            return !emitter.GameObject.ActiveSelf;
        }, 5f));

        Assert.Equal(amount, heldAtFirstLanding);
        Assert.Equal(amount, screen.CoinsHeld);
        Assert.Equal([CurrencyTypeEnum.Coin], screen.CurrencyNotes);
        Assert.False(emitter.GameObject.ActiveSelf);
        Assert.Equal((int)rate + 1, screen.Sounds.Count(s => s == "ID_7"));
    }

    [Fact]
    public void CoinsStartOverTheWorldPointTheyWereEarnedAt()
    {
        using var screen = new EconomyScreen();
        var world = new Vector3(2f, -4f, 0f);
        screen.Rewards.ClaimRewardWithEffect(new RewardData(RewardType.Coin, 10), world);
        var emitter = Flying(screen)!;
        var screenPoint = emitter.Canvas!.CanvasToScreen(new Vector2(emitter.Transform.Position.X, emitter.Transform.Position.Y));
        var expected = screen.Camera.WorldToScreenPoint(world);
        Assert.Equal(expected.X, screenPoint.X, 1f);
        // World screen points count y from the bottom and the canvas from the top, so one has to
        // be flipped. A difference of one pixel is tolerated.
        Assert.Equal(Screen.Height - expected.Y, screenPoint.Y, 1f);
    }

    [Fact]
    public void ABoosterIconJumpsToTheBarAndTheBoostersArriveWithIt()
    {
        using var screen = new EconomyScreen();
        var boosters = SaveGameController.Instance!.MyBoosterSaveData;
        int before = boosters.GetBooster(BoosterTypeEnum.Break);
        screen.Rewards.ClaimRewardWithEffect(new RewardData(RewardType.Break, 5), new Vector3(0f, 4f, 0f));
        var icon = screen.Host.Find("BoosterFlight")!;
        Assert.Equal("Break", icon.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        // Half a second in, the icon is still on its way and nothing may be granted yet; 1.1 s
        // after the claim it has landed and all five boosters are there.
        screen.Host.Step(0.5f);
        Assert.Equal(before, boosters.GetBooster(BoosterTypeEnum.Break));
        screen.Host.Step(0.6f);
        Assert.Equal(before + 5, boosters.GetBooster(BoosterTypeEnum.Break));
        Assert.False(icon.ActiveSelf);
        Assert.Equal(new Vector3(-2f, -8f, 0f), icon.Transform.Position);
        Assert.Contains("ID_8", screen.Sounds);
    }

    /// <summary>
    /// Claims without the effect, so the boosters must be there with no time stepped, in both the
    /// live record and the store.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Clean, BoosterTypeEnum.Clean)]
    [InlineData(RewardType.Shake, BoosterTypeEnum.Shake)]
    [InlineData(RewardType.Break, BoosterTypeEnum.Break)]
    public void BoosterRewardsGrantTheirBooster(RewardType type, BoosterTypeEnum booster)
    {
        using var screen = new EconomyScreen();
        var record = SaveGameController.Instance!.MyBoosterSaveData;
        int before = record.GetBooster(booster);
        screen.Rewards.ClaimReward(new RewardData(type, 2));
        Assert.Equal(before + 2, record.GetBooster(booster));
        Assert.Equal(before + 2, new BoosterSaveData().GetBooster(booster));
    }

    /// <summary>
    /// The amount is the number at the end of the item's name: avatar with 3 unlocks avatar_3.
    /// Claiming the same picture twice, with and without the effect, must leave a single entry.
    /// </summary>
    [Theory]
    [InlineData(RewardType.avatar, 3, "avatar_3")]
    [InlineData(RewardType.frame, 2, "frame_2")]
    [InlineData(RewardType.background, 1, "bg_1")]
    public void PictureRewardsUnlockTheirProfileItemOnceEvenWithTheEffect(RewardType type, int amount, string item)
    {
        using var screen = new EconomyScreen();
        screen.Rewards.ClaimRewardWithEffect(new RewardData(type, amount), Vector3.Zero);
        screen.Rewards.ClaimReward(new RewardData(type, amount));
        Assert.Equal([item], new PlayerProfileSaveData().GetSaveData().unlockedProfileList);
    }

    [Fact]
    public void AThemeRewardUnlocksTheThemeAndOpensItsPopup()
    {
        using var screen = new EconomyScreen();
        var opened = new List<int>();
        // Replaces the popup callback, so the test records the theme number it is given.
        screen.Rewards.GetComponent<ClaimThemeReward>()!.showThemePopup = opened.Add;
        screen.Rewards.ClaimReward(new RewardData(RewardType.Theme, 4));
        Assert.Contains(4, new QzMergoSaveData().GetSaveData().unlockedThemes);
        Assert.Equal([4], opened);
    }

    /// <summary>
    /// Neither type has a component to grant it. The claim must end in one logged error, not an
    /// exception, and the error has to name the type so that the missing entry can be found.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Star)]
    [InlineData(RewardType.None)]
    public void ATypeWithNoGrantingComponentLogsOneErrorNamingItAndGrantsNothing(RewardType type)
    {
        using var screen = new EconomyScreen();
        screen.Rewards.ClaimRewardWithEffect(new RewardData(type, 7), Vector3.Zero);
        // Two seconds is longer than the booster flight takes, so a late grant or a second error
        // would show.
        screen.Host.Step(2f);
        var error = Assert.Single(screen.Host.Errors);
        Assert.Contains(type.ToString(), error);
        Assert.Empty(screen.CurrencyNotes);
        Assert.All(Enum.GetValues<CurrencyTypeEnum>(), t => Assert.Equal(0, screen.Currency.GetCurrency(t)));
    }

    /// <summary>
    /// Init fills the gaps in the dictionary. Its size becomes the number of reward types less one,
    /// for None; a type without a component, such as Star, gets a null entry, and the coin entry
    /// stays the same object.
    /// </summary>
    [Fact]
    public void TheFillAidAddsAnEmptyEntryForEveryTypeButNoneAndKeepsTheFilledOnes()
    {
        using var screen = new EconomyScreen();
        var coins = screen.Rewards.rewardDictionary[RewardType.Coin];
        screen.Rewards.Init();
        Assert.Equal(Enum.GetValues<RewardType>().Length - 1, screen.Rewards.rewardDictionary.Count);
        Assert.Null(screen.Rewards.rewardDictionary[RewardType.Star]);
        Assert.Same(coins, screen.Rewards.rewardDictionary[RewardType.Coin]);
    }

    [Fact]
    public void ARewardPreviewShowsItsIconAndAmountAndGivesItsReward()
    {
        using var screen = new EconomyScreen();
        var obj = GameObject.CreateUI("Preview");
        var item = obj.AddComponent<PreviewRewardItem>();
        item.iconImage = obj.AddComponent<Image>();
        item.amountText = GameObject.CreateUI("Amount", obj.Transform).AddComponent<Text>();
        item.rewardType = RewardType.Shake;
        item.amount = 5;
        // Called once the type, amount and both display parts are set, as Init turns the first two
        // into the sprite and the "x5" text.
        item.Init();

        Assert.Equal("Shake", item.iconImage.Sprite!.Name);
        Assert.Equal("x5", item.amountText.Content);
        // The text form of a reward is its type and amount joined by an underscore.
        Assert.Equal("Shake_5", item.GetData().ToString());
    }
}
