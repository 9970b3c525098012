namespace ZanyxMerge.Game.Merge;

/// <summary>The kind of merge game; a non-endless member's name is its tournament id.</summary>
public enum GameModeEnum
{
    Endless = 0,
    Normal = 1,
    Hunting = 2,
}
