using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>One profile picture of the catalogue; its picture's name ("avatar_3") is its id.</summary>
public sealed class ProfileConfig
{
    public Sprite? profileImage;

    /// <summary>Free for everybody; otherwise it shows a lock until a reward unlocks it.</summary>
    public bool isUnlock = true;

    public string Id => profileImage?.Name ?? "";
}
