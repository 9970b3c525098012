/*
 * Follows achievements from game events to paid rewards. AchievementProgress turns merges, lost
 * games and boosters into counts in the saved record, and AchievementRules.Claim compares a count
 * with the current tier, returns its coins and moves on. Most tests build their own tiers and call
 * these directly; the last one goes through the popup and the badge. A HomeScreen must exist
 * before the record is used, since the record is reached through the save controller's instance.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Tests.Home;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Merge;

public sealed class AchievementTests
{
    /// <summary>
    /// Builds a goal in memory from target and coin pairs, in tier order. The id must match the one
    /// AchievementProgress writes to, or the claim finds no progress.
    /// </summary>
    private static AchievementConfig Config(string id, params (int Target, int Coins)[] tiers) => new()
    {
        id = id,
        description = "{0}",
        conditions = tiers.Select(t => new AchievementCondition { conditionAmount = t.Target, rewardAmount = t.Coins }).ToList(),
    };

    private static AchievementSaveData Record => SaveGameController.Instance!.AchievementSaveData;

    [Fact]
    public void ACountedGoalPaysEachTierAndStartsAgainUntilItsLastTierIsDone()
    {
        using var home = new HomeScreen();
        var q1 = Config("Q_1", (10, 50), (30, 100));

        // Nine merges against a target of 10 leave the goal one short, so the claim pays 0 and
        // must not move the tier.
        for (int i = 0; i < 9; i++) AchievementProgress.OnMerged(8);
        Assert.Equal(0, AchievementRules.Claim(Record, q1));
        AchievementProgress.OnMerged(8);
        AchievementProgress.OnMerged(7);
        Assert.Equal(50, AchievementRules.Claim(Record, q1));
        // Claiming tier 0 moves the goal to tier 1 and sets its count back to 0, so the 30 needed
        // next are counted afresh.
        Assert.Equal((1, 0), (Record.GetAchievementData("Q_1").level, Record.GetAchievementData("Q_1").currentObjective));

        Record.AddObjective("Q_1", 30, false);
        Assert.Equal(100, AchievementRules.Claim(Record, q1));
        Assert.True(AchievementRules.IsCompleted(q1, Record.GetAchievementData("Q_1")));
        // Progress after the last tier has nothing left to pay, even when it would meet the old
        // target again.
        Record.AddObjective("Q_1", 30, false);
        Assert.Equal(0, AchievementRules.Claim(Record, q1));
    }

    [Fact]
    public void TheBestScoreIsKeptAcrossTiersSoOneGreatGameReachesBoth()
    {
        using var home = new HomeScreen();
        var q4 = Config("Q_4", (1000, 50), (2000, 100));
        AchievementProgress.OnGameLost(2500);
        // A worse game must not lower the record: 2500 stays although 1800 came later.
        AchievementProgress.OnGameLost(1800);
        Assert.Equal(2500, Record.GetAchievementData("Q_4").currentObjective);

        Assert.Equal(50, AchievementRules.Claim(Record, q4));
        // For this goal a claim leaves the count alone, so 2500 covers 1000 and then 2000 with no
        // game in between.
        Assert.Equal(100, AchievementRules.Claim(Record, q4));
        Assert.True(AchievementRules.IsCompleted(q4, Record.GetAchievementData("Q_4")));
        // Each lost game also adds one to Q_8, whatever its score.
        Assert.Equal(2, Record.GetAchievementData("Q_8").currentObjective);
    }

    [Fact]
    public void BoostersCountTowardsTheirOwnGoalsAndAnUnknownIdGetsAnEntry()
    {
        using var home = new HomeScreen();
        AchievementProgress.OnBoosterUsed(BoosterTypeEnum.Clean);
        AchievementProgress.OnBoosterUsed(BoosterTypeEnum.Shake);
        AchievementProgress.OnBoosterUsed(BoosterTypeEnum.Shake);
        AchievementProgress.OnBoosterUsed(BoosterTypeEnum.Upgrade);
        // One Clean goes to Q_5 and two Shakes go to Q_7. The Upgrade must not reach any of the
        // three, so Q_6 stays at 0.
        Assert.Equal([1, 0, 2], new[] { "Q_5", "Q_6", "Q_7" }.Select(id => Record.GetAchievementData(id).currentObjective));
        Record.AddObjective("Q_new", 3, false);
        // Reads through a new object, so the entry has to be in the stored data and not just in
        // the record held in memory.
        Assert.Equal(3, new AchievementSaveData().GetSaveData().achievementData["Q_new"].currentObjective);
    }

    [Fact]
    public void TheRandomTaskCountsOnlyMergesIntoItsLevel()
    {
        using var home = new HomeScreen();
        Record.ChangeRandomLevel(4);
        foreach (int level in new[] { 3, 4, 5, 4, 8 }) AchievementProgress.OnMerged(level);
        Assert.Equal(2, Record.GetCurrentObjectiveRandom());
    }

    [Fact]
    public void WeightsOneOneTwoDrawTheThirdLevelAboutHalfTheTime()
    {
        // The weights add up to 4, so the levels' shares are a quarter, a quarter and a half.
        var configs = new List<RandomAchievementConfig> { new() { level = 3, weight = 1f }, new() { level = 4, weight = 1f }, new() { level = 5, weight = 2f } };
        // The fixed seed gives the same draws on every run, so the ranges below can't fail by
        // chance from one run to the next.
        var random = new Random(7);
        const int draws = 40_000;
        var counts = Enumerable.Range(0, draws).Select(_ => RandomAchievementController.GetRandomAchievementConfig(configs, (float)random.NextDouble()))
            .GroupBy(l => l).ToDictionary(g => g.Key, g => g.Count());
        // Half is 20 000; 2 % either side is eight standard deviations (100 draws).
        Assert.InRange(counts[5], 19_200, 20_800);
        // A quarter is 10 000 with a standard deviation of about 87 draws, so 400 either side is
        // more than four of them.
        Assert.InRange(counts[3], 9_600, 10_400);
        // The top end of the roll is checked by itself: exactly 1 gives level 4, the middle entry,
        // not the last or heaviest one.
        Assert.Equal(4, RandomAchievementController.GetRandomAchievementConfig(configs, 1f));
    }

    [Fact]
    public void TheListShowsEveryAchievementOnceHoweverOftenItOpensAndTheBadgeFollowsAReachedTier()
    {
        using var home = new HomeScreen();
        for (int i = 0; i < 3; i++)
        {
            home.Press(home.Button<AchievementPopupButton>("AchievementButton"));
            home.Host.Step(0.6f);
            home.Host.FindObject<ChallengePopup>()!.HidePopup();
            home.Host.Step(0.6f);
        }
        // Three openings must still leave nine rows; a list that added its rows on each opening
        // would hold 27.
        Assert.Equal(9, home.Host.FindObjects<AchievementItemController>(true).Count());

        var badge = home.Host.Find("AchievementButton")!.Transform.Find("Badge")!.GameObject;
        home.Host.Step(2.5f);
        Assert.False(badge.ActiveSelf);
        Record.AddObjective("Q_5", 1, false);
        // The badge isn't expected to change at once, so it gets just over a second to notice the
        // reached tier.
        home.Host.Step(1.1f);
        Assert.True(badge.ActiveSelf);

        int coins = home.Coins;
        PopupManager.Instance!.ShowPopup<ChallengePopup>();
        home.Host.Step(0.6f);
        var row = home.Host.FindObjects<AchievementItemController>().Single(r => r.achievementConfig!.id == "Q_5");
        Assert.Equal("1/1", row.progressText!.Content);
        home.Press(row.claimButton!);
        // Waits for the reward to arrive before the balance is read.
        home.Host.Step(3f);
        Assert.Equal(coins + 50, home.Coins);
        // The claimed tier needed 1 and the next needs 5, so the open row must move to the new
        // target and restart its count without being reopened.
        Assert.Equal("0/5", row.progressText.Content);
        home.Host.Step(1.1f);
        Assert.False(badge.ActiveSelf);
    }
}
