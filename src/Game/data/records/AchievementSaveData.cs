/*
 * Keeps progress for each achievement id, plus one separate counter for a random merge task, in a
 * single saved record. Changes are made to the record in memory, then saved, and observers are
 * notified last, so a listener that reads back sees the new values. Targets are not checked here:
 * the caller decides when a claim is due and whether it opens another tier.
 */
using DataLoader.Runtime.QuorvelLocalData;
using ZanyxMerge.Game.Foundation;

namespace ZanyxMerge.Game.Data;

/// <summary>Achievement progress and the random merge task.</summary>
public sealed class AchievementSaveData : PlayerPrefData<AllAchievementData>
{
    public static readonly string ACHIEVEMENT_SAVE_KEY = "AchievementSaveData";
    public static readonly string CHANGE_ACHIEVEMENT_KEY = "ChangeAchievementKey";
    public static readonly string CLAIM_ACHIEVEMENT_KEY = "ClaimAchievementKey";
    public static readonly string CHANGE_RANDOM_ACHIEVEMENT_KEY = "ChangeRandomAchievement";

    public override string KeyData() => ACHIEVEMENT_SAVE_KEY;

    protected override AllAchievementData DefaultData()
    {
        var data = new AllAchievementData();
        Save(data);
        return data;
    }

    protected override void Repair(AllAchievementData data, List<string> faults)
    {
        foreach (var (id, entry) in data.achievementData)
        {
            // Faults are noted before the clamping below, so the text shows the stored values:
            // level -2 with progress 5 is reported as such, then becomes level 0 with progress 5.
            if (entry.level < 0 || entry.currentObjective < 0) faults.Add($"achievementData.{id}: level {entry.level}, progress {entry.currentObjective} below 0");
            // A missing id is filled in from the dictionary key without being reported as a fault.
            entry.id ??= id;
            entry.level = Math.Max(0, entry.level);
            entry.currentObjective = Math.Max(0, entry.currentObjective);
        }
        if (data.randomAchievementData.currentObjective < 0) faults.Add("randomAchievementData.currentObjective is below 0");
        data.randomAchievementData.currentObjective = Math.Max(0, data.randomAchievementData.currentObjective);
    }

    /// <summary>Gives every id of the table an entry (not saved until the next change).</summary>
    public void EnsureEntries(IEnumerable<string> ids)
    {
        foreach (var id in ids) GetAchievementData(id);
    }

    /// <summary>The entry of <paramref name="id"/>, made empty (and not saved) when missing.</summary>
    public AchievementData GetAchievementData(string id)
    {
        // The returned entry is the record's own object, so a change made to it goes out with the
        // next save.
        if (!_data.achievementData.TryGetValue(id, out var entry)) _data.achievementData[id] = entry = new AchievementData { id = id };
        return entry;
    }

    public void AddObjective(string id, int currentObjective, bool isSet)
    {
        var entry = GetAchievementData(id);
        // With 7 stored, passing 3 gives 3 when isSet is true and 10 when it is false.
        entry.currentObjective = isSet ? currentObjective : entry.currentObjective + currentObjective;
        Save();
        Observer.Instance.Notify(CHANGE_ACHIEVEMENT_KEY, id);
    }

    /// <summary>Raises a kept best (a score) only when <paramref name="value"/> beats it.</summary>
    public void RaiseObjective(string id, int value)
    {
        // An equal value neither saves nor notifies; a missing entry counts as 0.
        if (value > GetAchievementData(id).currentObjective) AddObjective(id, value, true);
    }

    public bool ClaimAchievement(string id, bool isLevelUp, bool isReset)
    {
        // Unlike the other lookups, a claim does not create a missing entry.
        if (!_data.achievementData.TryGetValue(id, out var entry)) return false;
        if (isLevelUp)
        {
            entry.level += 1;
            // Without isReset, progress carries over and counts towards the next tier.
            if (isReset) entry.currentObjective = 0;
            entry.isClaim = false;
        }
        else entry.isClaim = true;
        Save();
        Observer.Instance.Notify(CLAIM_ACHIEVEMENT_KEY, id);
        return true;
    }

    public int GetLevelRandom() => _data.randomAchievementData.level;

    public int GetCurrentObjectiveRandom() => _data.randomAchievementData.currentObjective;

    /// <summary>Counts a merge into <paramref name="level"/> when it is the random task's level.</summary>
    public void AddObjectiveRandom(int level)
    {
        if (level != _data.randomAchievementData.level) return;
        _data.randomAchievementData.currentObjective += 1;
        Save();
        Observer.Instance.Notify(CHANGE_RANDOM_ACHIEVEMENT_KEY);
    }

    public void ChangeRandomLevel(int level)
    {
        _data.randomAchievementData.level = level;
        // Progress restarts even when the same level is passed again, and no notification is sent.
        _data.randomAchievementData.currentObjective = 0;
        Save();
    }
}
