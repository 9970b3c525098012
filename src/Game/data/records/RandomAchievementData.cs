namespace ZanyxMerge.Game.Data;

/// <summary>The random merge task: merge characters of one level a number of times.</summary>
public sealed class RandomAchievementData
{
    /// <summary>The character level to merge.</summary>
    public int level = 1;

    /// <summary>Merges counted so far.</summary>
    public int currentObjective;
}
