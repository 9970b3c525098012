using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tournament;

/// <summary>A competitor's picture: a profile background, an avatar and a frame, stacked, each picked by index.</summary>
public sealed class TournamentAvatarView : Component
{
    public Image? backgroundImage, avatarImage, frameImage;

    /// <summary>The pictures at these indices (0-based; the files count from 1).</summary>
    public void SetupAvatar(int avatarIndex, int frameIndex, int backgroundIndex)
    {
        Show(backgroundImage, "bg_", backgroundIndex);
        Show(avatarImage, "avatar_", avatarIndex);
        Show(frameImage, "frame_", frameIndex);
    }

    /// <summary>The player's own choice from the profile.</summary>
    public void SetupPlayer()
    {
        if (!SaveGameController.Exists) return;
        var profile = SaveGameController.Instance!.PlayerProfileSaveData.GetSaveData();
        SetupAvatar(profile.avatarIndex, profile.frameIndex, profile.themeIndex);
    }

    private static void Show(Image? image, string prefix, int index)
    {
        if (image is null) return;
        image.Sprite = Resources.Load<Sprite>("Profile/" + prefix + (Math.Max(0, index) + 1));
        // An index past the pictures (a damaged record) shows nothing rather than a white square.
        image.Enabled = image.Sprite is not null;
    }
}
