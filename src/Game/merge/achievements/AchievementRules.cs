using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Merge;

/// <summary>Where an achievement stands on its ladder of tiers, and what a claim does.</summary>
public static class AchievementRules
{
    /// <summary>The best score, the games and the login days keep counting across tiers; the others start again.</summary>
    public static bool ResetsOnTierUp(string id) =>
        id != nameof(AchievementTypeEnum.Q_4) && id != nameof(AchievementTypeEnum.Q_8) && id != nameof(AchievementTypeEnum.Q_9);

    public static AchievementCondition Tier(AchievementConfig config, AchievementData entry) =>
        config.conditions[Math.Clamp(entry.level, 0, config.conditions.Count - 1)];

    public static bool IsCompleted(AchievementConfig config, AchievementData entry) => entry.level >= config.conditions.Count - 1 && entry.isClaim;

    public static bool CanClaim(AchievementConfig config, AchievementData entry) =>
        config.conditions.Count > 0 && !IsCompleted(config, entry) && entry.currentObjective >= Tier(config, entry).conditionAmount;

    /// <summary>Pays the reached tier and moves up; returns the coins, or 0 when nothing was claimable.</summary>
    public static int Claim(AchievementSaveData record, AchievementConfig config)
    {
        var entry = record.GetAchievementData(config.id);
        if (!CanClaim(config, entry)) return 0;
        int coins = Tier(config, entry).rewardAmount;
        record.ClaimAchievement(config.id, entry.level < config.conditions.Count - 1, ResetsOnTierUp(config.id));
        return coins;
    }

    public static bool AnyClaimable(AchievementSaveData record, IEnumerable<AchievementConfig> configs) =>
        configs.Any(c => CanClaim(c, record.GetAchievementData(c.id)));
}
