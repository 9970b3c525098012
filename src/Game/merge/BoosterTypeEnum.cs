/*
 * Numbers the boosters; the values index popup pictures and stagger button pulses.
 */
namespace ZanyxMerge.Game.Merge;

public enum BoosterTypeEnum
{
    Clean = 0,
    Break = 1,
    Shake = 2,
    Upgrade = 3,
}
