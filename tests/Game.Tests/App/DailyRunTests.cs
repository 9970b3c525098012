using ZanyxMerge.Game.App;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Scenes;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.App;

public sealed class DailyRunTests
{
    /// <summary>
    /// Thirty days, from before one year's end into the next, the clock moved a day at a time: each morning the
    /// game opens on Home, the bot claims what waits and plays for a minute. Each day's login reward is paid
    /// once, the track starts again after its fourteenth day, and the coins and boosters the records gained
    /// are exactly what was granted.
    /// </summary>
    [Fact]
    public void ThirtyDaysOfTheBotClaimEachDayOnceRestartTheTrackAndTheGrantsAddUp()
    {
        var first = new DateTime(2027, 12, 20, 8, 0, 0);
        var clock = ManualClock.AtLocal(first, TimeSpan.FromHours(-5));
        using var host = new HeadlessHost(console: false, services: s => s.Set<IGameClock>(clock));
        GameApp.CreateLastingServices();
        GameApp.RegisterScenes();
        var records = SaveGameController.Instance!;
        var granted = new Dictionary<RewardType, long>();
        Observer.Instance.AddObserver(RewardFactoryController.REWARD_GRANTED, data =>
        {
            if (data is RewardData reward) granted[reward.rewardType] = granted.GetValueOrDefault(reward.rewardType) + reward.amount;
        });
        int coinsAtStart = records.CurrencySaveData.GetCurrency(CurrencyTypeEnum.Coin);
        var boostersAtStart = Boosters(records);
        MergeAutoplayBot? bot = null;

        var days = new List<int>();
        var claimsEachDay = new List<int>();
        int claimsBefore = 0;
        for (int d = 0; d < 30; d++)
        {
            clock.Set(first.AddDays(d) - clock.UtcOffset);
            host.LoadScene(HomeScene.Name);
            if (bot is null)
            {
                bot = (MergeAutoplayBot)AutoplayBots.Create(HomeScene.Name, 11)!;
                bot.visitShop = false;
            }
            host.Step(60f);
            var login = records.LoginRewardSaveData.GetSaveData();
            Assert.True(login.isClaim, $"day {d}: the login reward was claimed");
            days.Add(login.day);
            int claims = (int)bot.Report()["loginClaims"]!;
            claimsEachDay.Add(claims - claimsBefore);
            claimsBefore = claims;
        }
        // The coins of the last claims land before the sums are read.
        host.LoadScene(HomeScene.Name);
        host.Step(5f);

        Assert.Equal(Enumerable.Range(0, 30).Select(d => d % LoginRewardSaveData.TrackDays), days);
        Assert.All(claimsEachDay, c => Assert.Equal(1, c));
        var report = bot!.Report();
        Assert.Equal(30, (int)report["spins"]!);
        Assert.Equal(30, (int)report["dailyGifts"]!);
        Assert.True((int)report["chainGifts"]! >= 30, $"chain gifts: {report["chainGifts"]}");
        Assert.Equal(granted.GetValueOrDefault(RewardType.Coin) + granted.GetValueOrDefault(RewardType.MergeCoin),
            records.CurrencySaveData.GetCurrency(CurrencyTypeEnum.Coin) - coinsAtStart);
        var boosters = Boosters(records);
        Assert.Equal(
            [granted.GetValueOrDefault(RewardType.Clean), granted.GetValueOrDefault(RewardType.Break), granted.GetValueOrDefault(RewardType.Shake)],
            boosters.Zip(boostersAtStart, (now, then) => (long)(now - then)));
        Assert.True(granted.GetValueOrDefault(RewardType.Clean) > 0);
        Assert.Empty(host.Errors);
    }

    private static int[] Boosters(SaveGameController records) =>
        [.. new[] { BoosterTypeEnum.Clean, BoosterTypeEnum.Break, BoosterTypeEnum.Shake }.Select(records.MyBoosterSaveData.GetBooster)];
}
