namespace ZanyxMerge.Game.Presentation;

/// <summary>A switch of the settings popup: it wears <see cref="effect"/> while its switch is off.</summary>
public sealed class SettingButton : UIButton
{
    public SwitchOffLook? effect;

    public void ChangeButtonState(bool isActive)
    {
        if (effect is not null) effect.Enabled = !isActive;
    }
}
