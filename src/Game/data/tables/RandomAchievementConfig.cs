namespace ZanyxMerge.Game.Data;

/// <summary>One level the random task can ask for: how likely it is drawn and how many merges it needs.</summary>
public sealed class RandomAchievementConfig
{
    public int level;
    public float weight;
    public int currentObjective = 10;
}
