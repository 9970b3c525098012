using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>One picture in a picker row: the picture, a selection ring and a lock (shown only: a locked picture can still be picked).</summary>
public class ChooseProfileItem : UIButton
{
    public Image? iconImage;
    public GameObject? selectImage;
    public GameObject? lockObj;
    public Action<ProfileConfig>? chooseAction;
    public ProfileConfig? profileConfig;

    protected override void Start() => SetUpEvent(Choose);

    public void Setup(ProfileConfig config, bool selected, bool locked, Action<ProfileConfig> onChoose)
    {
        profileConfig = config;
        chooseAction = onChoose;
        if (iconImage is not null) iconImage.Sprite = config.profileImage;
        SetSelected(selected);
        SetLocked(locked);
    }

    public void SetSelected(bool selected) => selectImage?.SetActive(selected);

    public void SetLocked(bool locked) => lockObj?.SetActive(locked);

    private void Choose()
    {
        if (profileConfig is not null) chooseAction?.Invoke(profileConfig);
    }
}
