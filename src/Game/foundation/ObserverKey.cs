namespace ZanyxMerge.Game.Foundation;

/// <summary>Event keys shared across features; feature-owned keys live on their classes.</summary>
public static class ObserverKey
{
    public static readonly string PREVIEW_MODE = "PreviewMode";
    public static readonly string PLAYALL_MODE = "PlayAllMode";
    public static readonly string CHANGE_MUSIC_SOUND = "ChangeMusicSound";
    public static readonly string CHANGE_VIBRATE = "ChangeVibrate";
    /// <summary>The notifications switch changed.</summary>
    public static readonly string CHANGE_NOTIFICATION = "ChangeNotification";
    public static readonly string PLAYER_NAME_CHANGED = "PlayerNameChanged";
    public static readonly string COMPLETE_FRAGMENT = "CompleteFragment";
    public static readonly string USING_BOOSTER = "UsingBooster";
    public static readonly string CLOSE_ADS = "CloseAds";
    public static readonly string START_GAME = "StartGame";
    public static readonly string NEED_BOOSTER_KEY = "NeedBoosterKey";
    public static readonly string HUNTING_RELOAD = "HuntingReload";
    /// <summary>The settings popup opened (true) or closed (false).</summary>
    public static readonly string SETTING_POPUP_SHOWN = "SettingPopupShown";

    /// <summary>An accessibility choice changed (level numbers, reduced motion, UI scale); no data.</summary>
    public static readonly string ACCESSIBILITY_CHANGED = "AccessibilityChanged";
}
