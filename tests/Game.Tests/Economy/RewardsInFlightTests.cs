/*
 * Checks that a reward whose flying effect is cut short by the loss of its screen is still granted
 * exactly once. The test starts a claim, runs one frame, destroys the HUD and the rewards object,
 * then steps on to expose a late second grant.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Economy;

public sealed class RewardsInFlightTests
{
    [Theory]
    [InlineData(RewardType.Coin, 120)]
    [InlineData(RewardType.MergeCoin, 5)]
    [InlineData(RewardType.Clean, 2)]
    public void ARewardStillFlyingWhenItsScreenGoesIsGrantedOnceAsItGoes(RewardType type, int amount)
    {
        using var screen = new EconomyScreen();
        screen.Host.Step(0.5f);
        int coins = screen.CoinsHeld, cleans = SaveGameController.Instance!.MyBoosterSaveData.GetBooster(BoosterTypeEnum.Clean);

        screen.Rewards.ClaimRewardWithEffect(new RewardData(type, amount), System.Numerics.Vector3.Zero);
        screen.Host.Frame();
        // The screen goes, coins, counter and all, as a scene change takes it.
        EngineObject.Destroy(screen.Host.Find("Hud")!);
        EngineObject.Destroy(screen.Rewards.GameObject);
        screen.Host.Step(3f);

        // Both coin types land in the same balance. Clean with 2 must therefore add 0 coins and 2
        // boosters.
        bool coin = type is RewardType.Coin or RewardType.MergeCoin;
        Assert.Equal(coins + (coin ? amount : 0), screen.CoinsHeld);
        Assert.Equal(cleans + (coin ? 0 : amount), SaveGameController.Instance!.MyBoosterSaveData.GetBooster(BoosterTypeEnum.Clean));
    }
}
