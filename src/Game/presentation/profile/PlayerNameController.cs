using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>The name box of the profile popup; the field keeps a typed name to its limit and shows it as typed.</summary>
public sealed class PlayerNameController : Component
{
    public InputField? playerNameInputField;

    public string PlayerName
    {
        get => playerNameInputField?.Content ?? "";
        set
        {
            if (playerNameInputField is not null) playerNameInputField.Content = value;
        }
    }
}
