using ZanyxMerge.Game.Merge;

namespace ZanyxMerge.Game.Modes.Hunting;

/// <summary>A zombie's tap handler: a press on it is a shot, which the zombie itself refuses unless the shoot button armed it.</summary>
public sealed class ShootingDestroy : SelectDestroy
{
}
