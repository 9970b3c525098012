namespace ZanyxMerge.Game.Presentation;

/// <summary>Whether a timer's fill empties (Down) or fills (Up) as time passes.</summary>
public enum TimeConditionType
{
    Down = 0,
    Up = 1,
}
