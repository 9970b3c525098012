using ZanyxMerge.Game.Data;

namespace ZanyxMerge.Game.Merge;

/// <summary>What a <see cref="ReplayEvent"/> was.</summary>
public enum ReplayEventKind
{
    /// <summary>A booster was used; the value is its <see cref="BoosterTypeEnum"/>.</summary>
    Booster = 0,

    /// <summary>A character was pressed for the break or upgrade booster; the value is its place among the board's characters.</summary>
    Pick = 1,

    /// <summary>An armed booster was called off.</summary>
    CallOff = 2,

    /// <summary>The game was revived.</summary>
    Revival = 3,

    /// <summary>A dialog came over the board (value 1) or left it (value 0).</summary>
    Hold = 4,
}
