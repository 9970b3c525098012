/*
 * Registers and builds two popups, the star rating prompt and the no-internet message. Register
 * gives Templates a builder for each under the popup's address; each builder starts from the
 * shared card of PopupTemplates, adds its own content and stores the controls in the popup
 * component's fields. The builders attach no click handlers here, so the popups reach their
 * buttons and stars through those fields.
 */
using System.Numerics;
using ZanyxMerge.Game.Economy;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Game.Services;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The popups that speak of things outside the game: the rating prompt and the request to go online.</summary>
internal static class OutsidePopupTemplates
{
    public static void Register()
    {
        Templates.Register(nameof(NativeAppRatingPopup), PopupUI.TemplateAddress(nameof(NativeAppRatingPopup)), BuildRating);
        Templates.Register(nameof(CheckNetworkPopup), PopupUI.TemplateAddress(nameof(CheckNetworkPopup)), BuildCheckNetwork);
    }

    /// <summary>A question, five stars in a row (an empty star under each filled one) and Submit.</summary>
    private static GameObject BuildRating(Transform? parent)
    {
        var popup = PopupTemplates.Card<NativeAppRatingPopup>(parent, new Vector2(880f, 700f), out var panel, out var title);
        title.Content = "Enjoying Zanyx Merge?";
        var body = UiKit.Rect("Body", panel, new Vector2(0.5f, 0.5f), new Vector2(740f, 120f), new Vector2(0f, 120f));
        UiKit.Label(body, "Message", "Tap a star to rate the game.", 44f, UiSkin.SoftInk);

        // Five stars of 130 with four gaps of 14 take 706 of the row's 760, so there is little
        // room for larger stars.
        var row = UiKit.Row("Stars", panel, new Vector2(0.5f, 0.5f), new Vector2(760f, 140f), new Vector2(0f, -20f), 14f);
        var sprite = Utils.GetIcon("star");
        var stars = new StarRating[5];
        for (int i = 0; i < stars.Length; i++)
        {
            var rt = UiKit.Rect("Star" + (i + 1), row, Vector2.Zero, new Vector2(130f, 130f));
            // The faint star is the root's own image. It stays in view when the filled one is
            // hidden, and it is what the pointer hits.
            UiKit.Image(rt, sprite, new Color(0.35f, 0.3f, 0.45f, 0.3f), ImageType.Simple);
            rt.GameObject.AddComponent<Platform.Button>();
            rt.GameObject.AddComponent<EffectScale>();
            var star = rt.GameObject.AddComponent<StarRating>();
            // Values run from 1 to 5 while the index runs from 0 to 4: the leftmost star submits 1
            // and the last one 5.
            star.valueSubmit = i + 1;
            star.btnChoice = rt.GameObject.AddComponent<UIButton>();
            star.imgStar = UiKit.Image(UiKit.Stretched("Filled", rt), sprite, Color.White, ImageType.Simple);
            // The filled star covers the whole root, so it must let pointer hits through to the
            // button underneath.
            star.imgStar.RaycastTarget = false;
            stars[i] = star;
        }
        // The array keeps the left-to-right order, so the star at index i always has the value i +
        // 1.
        popup.starRatings = stars;
        popup.submitButton = UiKit.Button(panel, "SubmitButton", "Submit", UiSkin.Mint, new Vector2(0.5f, 0f), new Vector2(360f, 130f), new Vector2(0f, 120f));
        return popup.GameObject;
    }

    /// <summary>The message and one button that opens the network settings; the cross turns into the same button.</summary>
    private static GameObject BuildCheckNetwork(Transform? parent)
    {
        var popup = PopupTemplates.Card<CheckNetworkPopup>(parent, new Vector2(880f, 660f), out var panel, out var title);
        title.Content = "No internet";
        var body = UiKit.Rect("Body", panel, new Vector2(0.5f, 0.5f), new Vector2(740f, 240f), new Vector2(0f, 40f));
        popup.messageText = UiKit.Label(body, "Message", CheckNetworkPopup.Message, 44f, UiSkin.SoftInk);
        popup.messageText.LineSpacing = 1.25f;
        // Whatever its name suggests, this field holds the network settings button.
        popup.btnClickOnMusic = UiKit.Button(panel, "SettingsButton", "Network settings", UiSkin.Sky, new Vector2(0.5f, 0f), new Vector2(520f, 130f), new Vector2(0f, 120f));
        return popup.GameObject;
    }
}
