using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>
/// The four switches (sound effects, music, vibration, notifications), a rating button, a restart and, when
/// the game is paused, a way home; then the accessibility choices (level numbers, reduced motion, UI scale),
/// each button saying what is chosen. Its data is a <see cref="SettingTypeEnum"/>.
/// </summary>
public sealed class SettingPopup : AnimationBasePopup
{
    public const string RestartScene = "Gameplay";
    public const string HomeSceneName = "Home";

    public Text? titleText;
    public SettingButton? sfxButton;
    public SettingButton? musicButton;
    public SettingButton? hapticButton;
    public SettingButton? notificationButton;
    public UIButton? btnRateUs;
    public UIButton? restartButton;
    public UIButton? homeButton;
    public UIButton? levelNumbersButton, reducedMotionButton, uiScaleButton;

    /// <summary>What "Rate us" does; the rating prompt's owner is above this layer, so the template hands it in.</summary>
    public Action? rateUs;

    protected override void Start()
    {
        btnRateUs?.SetUpEvent(() => rateUs?.Invoke());
        notificationButton?.SetUpEvent(ToggleNotifications);
        sfxButton?.SetUpEvent(ToggleSoundEffect);
        musicButton?.SetUpEvent(ToggleMusic);
        hapticButton?.SetUpEvent(ToggleVibrate);
        restartButton?.SetUpEvent(AskRestart);
        homeButton?.SetUpEvent(() => LoadScene(HomeSceneName));
        levelNumbersButton?.SetUpEvent(() => Choose(() => Accessibility.LevelNumbers = !Accessibility.LevelNumbers));
        reducedMotionButton?.SetUpEvent(() => Choose(() => Accessibility.ReducedMotion = !Accessibility.ReducedMotion));
        uiScaleButton?.SetUpEvent(() => Choose(() => Accessibility.UiScale = Accessibility.NextUiScale(Accessibility.UiScale)));
    }

    private void Choose(Action change)
    {
        change();
        Refresh();
    }

    /// <summary>What the accessibility buttons say: the choice in force.</summary>
    public static (string Numbers, string Motion, string Scale) AccessibilityCaptions() =>
        (Accessibility.LevelNumbers ? "Numbers: on" : "Numbers: off",
         Accessibility.ReducedMotion ? "Motion: less" : "Motion: full",
         $"UI: {Accessibility.UiScale} %");

    private SettingTypeEnum _type;

    public override void InitializePopup(object? data)
    {
        _type = data is SettingTypeEnum type ? type : SettingTypeEnum.Setting;
        bool pause = data is SettingTypeEnum.Pause;
        if (titleText is not null) titleText.Content = pause ? "Paused" : "Settings";
        homeButton?.GameObject.SetActive(pause);
        Refresh();
        // The advert layer puts the medium rectangle in place of the banner while the popup is up.
        Observer.Instance.Notify(ObserverKey.SETTING_POPUP_SHOWN, true);
    }

    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        Observer.Instance.Notify(ObserverKey.SETTING_POPUP_SHOWN, false);
        base.HidePopup(endHide, isActive);
    }

    private void ToggleSoundEffect()
    {
        if (SoundController.Instance is not { } sound) return;
        sound.IsOnSoundEffect = !sound.IsOnSoundEffect;
        Log(sound.IsOnSoundEffect ? "sfx_on" : "sfx_off");
        Refresh();
    }

    private void ToggleMusic()
    {
        if (SoundController.Instance is not { } sound) return;
        sound.IsOnMusic = !sound.IsOnMusic;
        Log(sound.IsOnMusic ? "music_on" : "music_off");
        Refresh();
    }

    private void ToggleVibrate()
    {
        if (VibrateController.Instance is not { } vibrate) return;
        vibrate.IsOn = !vibrate.IsOn;
        Log(vibrate.IsOn ? "haptic_on" : "haptic_off");
        Refresh();
    }

    private void ToggleNotifications()
    {
        NotificationSetting.IsOn = !NotificationSetting.IsOn;
        Log(NotificationSetting.IsOn ? "notification_on" : "notification_off");
        Refresh();
    }

    private void Refresh()
    {
        notificationButton?.ChangeButtonState(NotificationSetting.IsOn);
        if (SoundController.Exists)
        {
            sfxButton?.ChangeButtonState(SoundController.Instance!.IsOnSoundEffect);
            musicButton?.ChangeButtonState(SoundController.Instance!.IsOnMusic);
        }
        if (VibrateController.Exists) hapticButton?.ChangeButtonState(VibrateController.Instance!.IsOn);
        var (numbers, motion, scale) = AccessibilityCaptions();
        Caption(levelNumbersButton, numbers);
        Caption(reducedMotionButton, motion);
        Caption(uiScaleButton, scale);
    }

    private static void Caption(UIButton? button, string text)
    {
        if (button?.GetComponentInChildren<Text>(true) is { } label) label.Content = text;
    }

    // The question takes this popup's place; backing out brings it back as it was.
    private void AskRestart()
    {
        var type = _type;
        HidePopup();
        PopupManager.Instance?.ShowPopup<ConfirmPopup>(new ConfirmRequest(
            "Restart?", "This board and its score go, and a new game starts.", "Restart",
            () => LoadScene(RestartScene),
            () => PopupManager.Instance?.ShowPopup<SettingPopup>(type)));
    }

    // Leaving keeps the board for "Continue"; restarting banks it and starts afresh.
    private void LoadScene(string scene)
    {
        FindObjectOfType<ILeavableBoard>()?.CancelSave();
        if (scene == RestartScene && SaveGameController.Exists) SaveGameController.Instance!.GameSaveData.ClearSaveItems();
        CutsceneManager.Open(scene);
        if (GameObject.ActiveSelf) HidePopup();
    }

    private static void Log(string choice) => FireBaseAnalytics.LogEventParams("click_" + choice);
}
