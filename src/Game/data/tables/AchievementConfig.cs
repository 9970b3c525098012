namespace ZanyxMerge.Game.Data;

/// <summary>One achievement of the table, with its tiers in order.</summary>
public sealed class AchievementConfig
{
    public string id = "";

    /// <summary>A format text: {0} the tier's target, {1} a character's name.</summary>
    public string description = "";

    public List<AchievementCondition> conditions = new();
}
