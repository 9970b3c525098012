/*
 * Counts adverts by kind and in total, and turns chosen counts into analytics events.
 * AddInterCount and AddRewardCount each raise their own counter and call AddTotalCount themselves,
 * so a caller that also called it would count one advert twice.
 */
using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// The ad counters. Kept by the ad manager, not the registry; nothing is stored until a counter changes.
/// Each count reports its milestones to analytics, and every count past the last milestone too.
/// </summary>
public sealed class MediationSaveData : PlayerPrefData<MediationData>
{
    public static readonly string MediationSaveKey = "MediationSaveKey";

    /// <summary>
    /// Keep each list ascending: its last entry is the limit past which every count is reported.
    /// Here 11 matches nothing, 25 sends watch_inter_25, and 26 onwards sends watch_inter_over.
    /// </summary>
    public readonly List<int> interTrackList = [3, 5, 7, 10, 12, 15, 20, 25];
    public readonly List<int> rewardTrackList = [3, 5, 7, 10, 12, 15, 20, 25];
    public readonly List<int> totalTrackList = [10, 15, 20, 25, 30, 35, 40, 50, 60];

    public override string KeyData() => MediationSaveKey;

    protected override MediationData DefaultData() => new();

    public void AddInterCount()
    {
        _data.interCount++;
        // Raises and saves the total first, so its events go out before the inter ones; that save
        // already holds the new interCount.
        AddTotalCount();
        // Sent at every count, milestone or not; rewarded adverts have no such event.
        Log("inters", "inter_count", _data.interCount);
        if (interTrackList.Contains(_data.interCount)) Log(string.Format("watch_inter_{0}", _data.interCount), "inter_count", _data.interCount);
        if (_data.interCount > interTrackList[^1]) Log("watch_inter_over", "inter_count", _data.interCount);
        Save();
    }

    public void AddRewardCount()
    {
        _data.rewardCount++;
        if (rewardTrackList.Contains(_data.rewardCount)) Log(string.Format("watch_rw_{0}", _data.rewardCount), "reward_count", _data.rewardCount);
        if (_data.rewardCount > rewardTrackList[^1]) Log("watch_rw_over", "reward_count", _data.rewardCount);
        // Runs after the reward events, so a total milestone is reported last.
        AddTotalCount();
        Save();
    }

    public void AddTotalCount()
    {
        _data.totalCount++;
        if (totalTrackList.Contains(_data.totalCount)) Log(string.Format("watch_{0}_ads", _data.totalCount), "reward_count", _data.totalCount);
        if (_data.totalCount > totalTrackList[^1]) Log("watch_ads_over", "reward_count", _data.totalCount);
        Save();
    }

    private static void Log(string eventName, string parameter, int value) =>
        FireBaseAnalytics.LogEventParams(eventName, new AnalyticsParameter(parameter, (long)value));
}
