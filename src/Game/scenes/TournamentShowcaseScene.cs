/*
 * Sets up a camera, a popup layer and a canvas, draws the backdrop and title, then lays the
 * tournament card on the canvas. The popup layer is created early and handed to the opener last,
 * which is how the standings later reach the screen over the card.
 */
using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Builds the "tournament-showcase" scene: the tournament's card as the home screen shows it, then, after
/// <see cref="TournamentShowcaseOpener.StandingsDelay"/> seconds, the standings over it.
/// </summary>
public static class TournamentShowcaseScene
{
    public const string Name = "tournament-showcase";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.47f, 0.9f);
        var layer = PopupTemplates.CreateLayer(camera);

        var root = GameObject.CreateUI("ShowcaseCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<AutoScalerCanvas>();
        var canvas = root.RectTransform!;
        UiKit.Image(UiKit.Stretched("Backdrop", canvas), UiSkin.Backdrop, Color.White, ImageType.Simple);
        var title = UiKit.Label(UiKit.Rect("Title", canvas, new Vector2(0.5f, 1f), new Vector2(1000f, 300f), new Vector2(0f, -300f)), "Text", "Zanyx\nMerge", 150f, Color.White);
        title.LineSpacing = 0.95f;
        // No tab bar is passed, so the card gets isShowTab false. The call also creates the
        // tournament manager if none exists.
        TournamentPreview.Create(canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f));
        root.AddComponent<TournamentShowcaseOpener>().layer = layer;
    }
}
