namespace ZanyxMerge.Platform;

/// <summary>Opens the desktop's network (Wi-Fi) settings, where the desktop offers a way.</summary>
public interface INetworkSettingsOpener
{
    /// <summary>False when this desktop has no settings panel the game can open; then <see cref="HowTo"/> is what to tell the player.</summary>
    bool Open();

    /// <summary>What the player can do by hand, for a desktop the game cannot open the settings of.</summary>
    string HowTo { get; }
}
