/*
 * Keeps the progress of the achievements and the random merge task together as one stored record,
 * saved as soon as its default is made.
 */
using DataLoader.Runtime.QuorvelLocalData;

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
        // Nothing here assigns _data, so the new record is handed to Save explicitly.
        Save(data);
        return data;
    }
}
