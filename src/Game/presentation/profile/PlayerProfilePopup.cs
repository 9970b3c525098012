using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The player's profile: the avatar view, the name box and a picker row for each kind of picture (one shown
/// at a time under its tab). Picks show at once in the avatar view; only Save keeps them.
/// </summary>
public sealed class PlayerProfilePopup : AnimationBasePopup
{
    public const string SaveEvent = "save_profile";

    public AvatarController? avatarController;
    public PlayerNameController? playerNameController;
    public ChooseItemList? chooseAvatarController;
    public ChooseItemList? chooseFrameController;
    public ChooseItemList? chooseBackgroundController;
    public UIButton? saveButton;

    /// <summary>Opens the local best scores.</summary>
    public UIButton? rankingButton;

    /// <summary>Shows one picker row at a time.</summary>
    public TabBarController? pickerTabs;

    /// <summary>The catalogue the popup lists; the shipped one unless a scene gives another.</summary>
    public ProfileItemConfig? profileConfig;

    private ProfileItemConfig Catalogue => profileConfig ??= ProfileItemConfig.Shipped;

    protected override void Start()
    {
        saveButton?.SetUpEvent(OnClickSave);
        rankingButton?.SetUpEvent(() => HidePopup(_ => PopupManager.Instance?.ShowPopup<RankingPopup>()));
    }

    public override void InitializePopup(object? data)
    {
        if (!SaveGameController.Exists) return;
        var profile = SaveGameController.Instance!.PlayerProfileSaveData.GetSaveData();
        chooseAvatarController?.Setup(Catalogue.UsableIndex(ProfileEnum.Avatar, profile.avatarIndex), sprite => avatarController?.SetAvatar(sprite));
        chooseFrameController?.Setup(Catalogue.UsableIndex(ProfileEnum.Frame, profile.frameIndex), sprite => avatarController?.SetFrame(sprite));
        chooseBackgroundController?.Setup(Catalogue.UsableIndex(ProfileEnum.Background, profile.themeIndex), sprite => avatarController?.SetBackground(sprite));
        if (playerNameController is not null) playerNameController.PlayerName = profile.name ?? "";
        avatarController?.ShowPlayerProfile();
    }

    /// <summary>Shows the picker row of <paramref name="kind"/>.</summary>
    public void ShowPicker(ProfileEnum kind) => pickerTabs?.ShowTab((int)kind);

    public void OnClickSave()
    {
        if (!SaveGameController.Exists) return;
        var record = SaveGameController.Instance!.PlayerProfileSaveData;
        var profile = record.GetSaveData();
        profile.name = playerNameController?.PlayerName ?? profile.name;
        profile.avatarIndex = chooseAvatarController?.CurrentIndex ?? profile.avatarIndex;
        profile.frameIndex = chooseFrameController?.CurrentIndex ?? profile.frameIndex;
        profile.themeIndex = chooseBackgroundController?.CurrentIndex ?? profile.themeIndex;
        record.Save(profile);
        FireBaseAnalytics.LogEventParams(SaveEvent);
        HidePopup();
    }
}
