using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// An avatar in its frame over a profile background. Shows anyone's pictures by index; with
/// <see cref="isPlayerProfile"/> it follows the player's own profile, again after every save of it.
/// </summary>
public sealed class AvatarController : Component
{
    public const string ChangePlayerProfileKey = "ChangePlayerProfileKey";

    public Image? backgroundImage;
    public Image? avatarImage;
    public Image? frameImage;
    public bool isPlayerProfile;

    /// <summary>The catalogue it draws from; the shipped one unless a scene gives another.</summary>
    public ProfileItemConfig? profileConfig;

    private Observer.CallBackObserver? _onProfileChanged;

    public bool IsPlayerProfile => isPlayerProfile;

    private ProfileItemConfig Catalogue => profileConfig ??= ProfileItemConfig.Shipped;

    protected override void Start()
    {
        if (!isPlayerProfile) return;
        _onProfileChanged = _ => ShowPlayerProfile();
        Observer.Instance.AddObserver(ChangePlayerProfileKey, _onProfileChanged);
        ShowPlayerProfile();
    }

    protected override void OnDestroy()
    {
        if (_onProfileChanged is not null) Observer.Instance.RemoveObserver(ChangePlayerProfileKey, _onProfileChanged);
    }

    /// <summary>Sets the three pictures from the catalogue; an index with no picture leaves that one as it was.</summary>
    public void SetupAvatar(int avatarIndex, int frameIndex, int themeIndex)
    {
        if (Catalogue.GetAvatarConfig(avatarIndex)?.profileImage is { } avatar) SetAvatar(avatar);
        if (Catalogue.GetFrameConfig(frameIndex)?.profileImage is { } frame) SetFrame(frame);
        if (Catalogue.GetBackgroundConfig(themeIndex)?.profileImage is { } background) SetBackground(background);
    }

    public void SetAvatar(Sprite? sprite) => Show(avatarImage, sprite);

    public void SetFrame(Sprite? sprite) => Show(frameImage, sprite);

    public void SetBackground(Sprite? sprite) => Show(backgroundImage, sprite);

    /// <summary>
    /// The player's stored pictures, reloaded. A stored index the catalogue does not have (an older or
    /// edited save) shows the first picture of its kind rather than whatever was there.
    /// </summary>
    public void ShowPlayerProfile()
    {
        if (!SaveGameController.Exists) return;
        var profile = SaveGameController.Instance!.PlayerProfileSaveData.GetSaveData();
        SetupAvatar(Catalogue.UsableIndex(ProfileEnum.Avatar, profile.avatarIndex), Catalogue.UsableIndex(ProfileEnum.Frame, profile.frameIndex),
            Catalogue.UsableIndex(ProfileEnum.Background, profile.themeIndex));
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null || sprite is null) return;
        image.Sprite = sprite;
        image.Enabled = true;
    }
}
