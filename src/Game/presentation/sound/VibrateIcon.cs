/*
 * Start uses the Image on its own object if none is assigned, draws once so the picture is right
 * before any change, then subscribes; OnDestroy unsubscribes. Refresh reads the stored switch each
 * time, a missing key counting as on.
 */
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Shows the vibration switch as an on or off sprite, following its changes.</summary>
public sealed class VibrateIcon : Component
{
    public Image? icon;
    public Sprite? enabled;
    public Sprite? disabled;

    protected override void Start()
    {
        icon ??= GetComponent<Image>();
        Refresh(null);
        Observer.Instance.AddObserver(ObserverKey.CHANGE_VIBRATE, Refresh);
    }

    protected override void OnDestroy() => Observer.Instance.RemoveObserver(ObserverKey.CHANGE_VIBRATE, Refresh);

    private void Refresh(object? data)
    {
        if (icon is not null) icon.Sprite = PlayerPrefs.GetInt(VibrateController.Key, 1) == 1 ? enabled : disabled;
    }
}
