using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The settings popup's template: four round switches in a well, then the rate, restart and home buttons.</summary>
internal static class SettingPopupTemplate
{
    private const float SwitchSize = 160f;

    public static GameObject Build(Transform? parent)
    {
        var popup = PopupTemplates.Card<SettingPopup>(parent, new Vector2(880f, 920f), out var panel, out var title);
        popup.titleText = title;
        title.Content = "Settings";

        var well = UiKit.Rect("Switches", panel, new Vector2(0.5f, 0.5f), new Vector2(780f, 330f), new Vector2(0f, 125f));
        UiKit.Image(well, UiSkin.Well, Color.White);
        popup.sfxButton = Switch(well, "Sound", "UI/sound", -285f);
        popup.musicButton = Switch(well, "Music", "UI/music", -95f);
        popup.hapticButton = Switch(well, "Vibration", "UI/vibration", 95f);
        popup.notificationButton = Switch(well, "Notifications", "UI/notification", 285f);

        popup.btnRateUs = UiKit.Button(panel, "RateUsButton", "Rate us", UiSkin.Sun, new Vector2(0.5f, 0.5f), new Vector2(640f, 130f), new Vector2(0f, -130f));
        popup.rateUs = () => AppRating.Instance?.RateAndReview();

        // Home hides itself outside a pause; the row then centres Restart alone.
        var row = UiKit.Row("SceneButtons", panel, new Vector2(0.5f, 0.5f), new Vector2(640f, 130f), new Vector2(0f, -290f), 40f);
        popup.restartButton = UiKit.Button(row, "RestartButton", "Restart", UiSkin.Sky, Vector2.Zero, new Vector2(300f, 130f));
        popup.homeButton = UiKit.Button(row, "HomeButton", "Home", UiSkin.Coral, Vector2.Zero, new Vector2(300f, 130f));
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
        var label = UiKit.Label(well, caption + "Caption", caption, 34f, UiSkin.SoftInk);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(190f, 60f), new Vector2(x, -110f), new Vector2(0.5f, 0.5f));
        var look = rt.GameObject.AddComponent<SwitchOffLook>();
        look.image = image;
        look.offSprite = SkinSprites.Load(iconPath + "_off");
        look.caption = label;
        button.effect = look;
        return button;
    }
}
