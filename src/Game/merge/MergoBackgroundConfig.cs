/*
 * Plain mutable data for one background; its sprite stays null until assigned.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

public sealed class MergoBackgroundConfig
{
    public Sprite? background;
    public int coinUnlock;
    public string name = "";
}
