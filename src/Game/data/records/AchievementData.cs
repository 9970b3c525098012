namespace ZanyxMerge.Game.Data;

/// <summary>The progress of one achievement.</summary>
public sealed class AchievementData
{
    public string? id;

    /// <summary>Index of the current tier, from 0.</summary>
    public int level;

    public int currentObjective;

    /// <summary>The last tier has been claimed.</summary>
    public bool isClaim;
}
