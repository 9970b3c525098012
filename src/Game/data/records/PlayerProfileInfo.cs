namespace ZanyxMerge.Game.Data;

/// <summary>The player's name and pictures.</summary>
public sealed class PlayerProfileInfo
{
    /// <summary>The device identifier when the profile was made (the player's id is read from the device, not from here).</summary>
    public string? id;

    public string? name;
    public int avatarIndex;
    public int frameIndex;

    /// <summary>Chosen profile background.</summary>
    public int themeIndex;

    /// <summary>Picture names unlocked by rewards, such as "avatar_3", "frame_2", "bg_1".</summary>
    public List<string> unlockedProfileList = new();
}
