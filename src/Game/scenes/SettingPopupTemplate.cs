/*
 * Builds the settings card in code and returns its root object. Build creates the widgets from top
 * to bottom and stores each one the popup must reach in a field of SettingPopup, which decides
 * later what they show and do; only the rating action is given here. Switch makes one icon button
 * with its caption and its off look, and Build calls it once per setting.
 */
using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The settings popup's template: four round switches in a well, the rate, restart and home buttons, then the accessibility choices.</summary>
internal static class SettingPopupTemplate
{
    private const float SwitchSize = 160f;

    public static GameObject Build(Transform? parent)
    {
        var popup = PopupTemplates.Card<SettingPopup>(parent, new Vector2(880f, 1180f), out var panel, out var title);
        popup.titleText = title;
        title.Content = "Settings";

        var well = UiKit.Rect("Switches", panel, new Vector2(0.5f, 0.5f), new Vector2(780f, 330f), new Vector2(0f, 250f));
        UiKit.Image(well, UiSkin.Well, Color.White);
        // The four centres are 190 apart, so switches 160 wide leave gaps of 30. The outer ones
        // reach 285 + 80 = 365 from the middle, inside the well's half width of 390; a fifth
        // switch would need new offsets.
        popup.sfxButton = Switch(well, "Sound", "UI/sound", -285f);
        popup.musicButton = Switch(well, "Music", "UI/music", -95f);
        popup.hapticButton = Switch(well, "Vibration", "UI/vibration", 95f);
        popup.notificationButton = Switch(well, "Notifications", "UI/notification", 285f);

        popup.btnRateUs = UiKit.Button(panel, "RateUsButton", "Rate us", UiSkin.Sun, new Vector2(0.5f, 0.5f), new Vector2(640f, 130f), new Vector2(0f, -5f));
        // The rating service is looked up at the tap, not while the template is built, so it may
        // appear later; with no instance the tap does nothing.
        popup.rateUs = () => AppRating.Instance?.RateAndReview();

        // Home hides itself outside a pause; the row then centres Restart alone.
        var row = UiKit.Row("SceneButtons", panel, new Vector2(0.5f, 0.5f), new Vector2(640f, 130f), new Vector2(0f, -165f), 40f);
        popup.restartButton = UiKit.Button(row, "RestartButton", "Restart", UiSkin.Sky, Vector2.Zero, new Vector2(300f, 130f));
        popup.homeButton = UiKit.Button(row, "HomeButton", "Home", UiSkin.Coral, Vector2.Zero, new Vector2(300f, 130f));

        var caption = UiKit.Label(panel, "AccessibilityCaption", "Accessibility", 40f, UiSkin.SoftInk);
        caption.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(780f, 60f), new Vector2(0f, -290f), new Vector2(0.5f, 0.5f));
        var access = UiKit.Row("AccessibilityButtons", panel, new Vector2(0.5f, 0.5f), new Vector2(800f, 110f), new Vector2(0f, -380f), 16f);
        // These three start without text, unlike the buttons above, so their captions must be set
        // before the player sees them. Together they fill the row: 3 × 256 + 2 × 16 = 800.
        popup.levelNumbersButton = UiKit.Button(access, "LevelNumbersButton", "", UiSkin.Grape, Vector2.Zero, new Vector2(256f, 110f));
        popup.reducedMotionButton = UiKit.Button(access, "ReducedMotionButton", "", UiSkin.Grape, Vector2.Zero, new Vector2(256f, 110f));
        popup.uiScaleButton = UiKit.Button(access, "UiScaleButton", "", UiSkin.Grape, Vector2.Zero, new Vector2(256f, 110f));
        // Relies on UiKit.Button putting a Text under each button, even for an empty caption;
        // without one this line throws and the popup is not built.
        foreach (var button in new[] { popup.levelNumbersButton, popup.reducedMotionButton, popup.uiScaleButton })
            button.GetComponentInChildren<Text>()!.FontSize = 36f;
        return popup.GameObject;
    }

    /// <summary>A round icon button with its caption under it; it greys out and shows a slash while its switch is off.</summary>
    private static SettingButton Switch(RectTransform well, string caption, string iconPath, float x)
    {
        var rt = UiKit.Rect(caption + "Button", well, new Vector2(0.5f, 0.5f), new Vector2(SwitchSize, SwitchSize), new Vector2(x, 30f));
        var image = UiKit.Image(rt, SkinSprites.Load(iconPath + "_on"), Color.White, ImageType.Simple);
        rt.GameObject.AddComponent<Platform.Button>();
        rt.GameObject.AddComponent<EffectScale>();
        var button = rt.GameObject.AddComponent<SettingButton>();
        // The caption hangs from the well, not from the button, so it needs the same x to stay
        // under its icon.
        var label = UiKit.Label(well, caption + "Caption", caption, 34f, UiSkin.SoftInk);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(190f, 60f), new Vector2(x, -110f), new Vector2(0.5f, 0.5f));
        var look = rt.GameObject.AddComponent<SwitchOffLook>();
        look.image = image;
        // Each icon path needs two pictures: "UI/sound" loads "UI/sound_on" for the start and
        // "UI/sound_off" for the off look.
        look.offSprite = SkinSprites.Load(iconPath + "_off");
        look.caption = label;
        button.effect = look;
        return button;
    }
}
