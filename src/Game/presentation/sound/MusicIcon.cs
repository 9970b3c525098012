using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Shows one sound switch (music or effects) as an on or off sprite, following its changes.</summary>
public sealed class MusicIcon : Component
{
    public Image? icon;
    public Sprite? enabled;
    public Sprite? disabled;
    public SoundEnum type = SoundEnum.Music;

    protected override void Start()
    {
        icon ??= GetComponent<Image>();
        Refresh(null);
        Observer.Instance.AddObserver(ObserverKey.CHANGE_MUSIC_SOUND, Refresh);
    }

    protected override void OnDestroy() => Observer.Instance.RemoveObserver(ObserverKey.CHANGE_MUSIC_SOUND, Refresh);

    private void Refresh(object? data)
    {
        // Read from the store each time: the switch has no copy in memory.
        var key = type == SoundEnum.Music ? SoundController.MusicKey : SoundController.SfxKey;
        if (icon is not null) icon.Sprite = PlayerPrefs.GetInt(key, 1) == 1 ? enabled : disabled;
    }
}
