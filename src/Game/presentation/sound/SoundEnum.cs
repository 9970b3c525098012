/*
 * Selects which stored sound switch an icon such as MusicIcon follows.
 */
namespace ZanyxMerge.Game.Presentation;

public enum SoundEnum
{
    Music = 0,
    SFX = 1,
}
