/*
 * Chooses the settings popup's variant; only Pause shows the home button.
 */
namespace ZanyxMerge.Game.Presentation;

public enum SettingTypeEnum
{
    Setting = 0,
    Pause = 1,
}
