using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>The player's notifications switch, on by default; a change is told on the bus so the scheduler can withdraw what it scheduled.</summary>
public static class NotificationSetting
{
    public const string Key = "IsOnNotification";

    public static bool IsOn
    {
        get => PlayerPrefs.GetInt(Key, 1) == 1;
        set
        {
            PlayerPrefs.SetInt(Key, value ? 1 : 0);
            Observer.Instance.Notify(ObserverKey.CHANGE_NOTIFICATION);
        }
    }
}
