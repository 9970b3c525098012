/*
 * Assembles the showcase scene in one call: popup templates first, then the camera, the canvas
 * with the player's card, the popup layer and last the tour component. The tour opens popups by
 * itself after a short wait, so it relies on the templates and the layer set up here. Nothing is
 * returned; the scene consists of the objects created.
 */
using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// The player's card (avatar view, name and profile button) on a backdrop; a short tour then opens the
/// profile, walks its three picker tabs and ends on the best scores.
/// </summary>
public static class ProfileShowcaseScene
{
    public const string Name = "profile-showcase";

    public static void Build()
    {
        PopupTemplates.RegisterAll();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.47f, 0.9f);

        var root = GameObject.CreateUI("ProfileCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<AutoScalerCanvas>();
        UiKit.Image(UiKit.Stretched("Backdrop", root.Transform), UiSkin.Backdrop, Color.White, ImageType.Simple);

        var card = UiKit.Rect("PlayerCard", root.Transform, new Vector2(0.5f, 1f), new Vector2(900f, 300f), new Vector2(0f, -220f));
        UiKit.Image(card, UiSkin.Card, Color.White);
        var view = UiKit.Rect("Avatar", card, new Vector2(0f, 0.5f), new Vector2(220f, 220f), new Vector2(160f, 0f));
        // Marks this view as the player's own; the profile popup's view, built by the same method,
        // is left without the flag here.
        ProfilePopupTemplates.AvatarView(view).isPlayerProfile = true;
        var name = UiKit.Label(UiKit.Rect("Name", card, new Vector2(0f, 0.5f), new Vector2(560f, 100f), new Vector2(600f, 50f)), "Text", "", 56f, UiSkin.Ink, TextAnchor.MiddleLeft);
        card.GameObject.AddComponent<PlayerNameLabel>().label = name;
        UiKit.Button<PlayerProfileButton>(card, "ProfileButton", "Profile", UiSkin.Grape, new Vector2(0f, 0.5f), new Vector2(300f, 100f), new Vector2(480f, -70f));

        PopupTemplates.CreateLayer(camera);
        root.AddComponent<ProfileShowcaseTour>();
    }
}
