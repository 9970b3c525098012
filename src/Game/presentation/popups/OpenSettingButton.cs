namespace ZanyxMerge.Game.Presentation;

/// <summary>Opens the settings popup in its <see cref="typeEnum"/> variant.</summary>
public sealed class OpenSettingButton : UIButton
{
    public SettingTypeEnum typeEnum = SettingTypeEnum.Setting;

    protected override void Start() => SetUpEvent(Open);

    private void Open() => PopupManager.Instance?.ShowPopup<SettingPopup>(typeEnum);
}
