/*
 * Tells NewGameButton whether to clear the saved board or keep it.
 */
namespace ZanyxMerge.Game.Merge;

public enum NewGameEnum
{
    NewGame = 0,
    Continue = 1,
}
