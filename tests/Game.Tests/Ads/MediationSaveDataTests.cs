/*
 * Checks the stored counters of watched adverts and the analytics events they raise at certain
 * counts. The tests call the counter methods on one MediationSaveData and read the totals back
 * through a new one, so the numbers must have reached the saved preferences. No mediation manager
 * runs, which leaves the event list to the counters.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Ads;

public sealed class MediationSaveDataTests
{
    // (counter operation, how many times, the events of the last call with their one parameter)
    public static TheoryData<string, int, string[]> Milestones => new()
    {
        { "inter", 1, ["inters inter_count=1"] },
        { "inter", 3, ["inters inter_count=3", "watch_inter_3 inter_count=3"] },
        { "inter", 10, ["watch_10_ads reward_count=10", "inters inter_count=10", "watch_inter_10 inter_count=10"] },
        { "inter", 26, ["inters inter_count=26", "watch_inter_over inter_count=26"] },
        { "reward", 5, ["watch_rw_5 reward_count=5"] },
        { "reward", 26, ["watch_rw_over reward_count=26"] },
        { "reward", 61, ["watch_rw_over reward_count=61", "watch_ads_over reward_count=61"] },
    };

    /// <summary>
    /// Ten interstitials also raise watch_10_ads, as the total reaches 10 without a single reward.
    /// At 61 rewards both the reward and the total counter are past their last milestone, so two
    /// events come.
    /// </summary>
    [Theory]
    [MemberData(nameof(Milestones))]
    public void EachCountReportsItsMilestonesAndEverythingPastTheLast(string counter, int times, string[] lastEvents)
    {
        using var world = new AdsWorld(start: false);
        var record = new MediationSaveData();
        for (int i = 0; i < times; i++)
        {
            // Cleared before each call, so the list ends up with the events of the last one.
            world.Events.Clear();
            if (counter == "inter") record.AddInterCount();
            else record.AddRewardCount();
        }

        Assert.Equal(lastEvents, world.Events.Select(e => $"{e.Name} {string.Join(",", e.Parameters.Select(p => $"{p.Name}={p.Value}"))}"));
        var stored = new MediationSaveData().GetSaveData();
        Assert.Equal((counter == "inter" ? times : 0, counter == "reward" ? times : 0, times), (stored.interCount, stored.rewardCount, stored.totalCount));
    }

    [Fact]
    public void NothingIsStoredUntilACounterChanges()
    {
        using var world = new AdsWorld(start: false);
        Assert.Equal(0, new MediationSaveData().GetSaveData().totalCount);
        // Reading gives a record of zeros without writing it, so the key stays absent.
        Assert.False(PlayerPrefs.HasKey(MediationSaveData.MediationSaveKey));
    }
}
