using System.Numerics;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// "Characters": every level of one theme on its rig, idling, blinking and singing in turn, then a page of
/// the hunting mode's zombies and one of the booster and unlock effects going through their clips. A page
/// for artists and developers to see the rigs move; Left/Right (or a click) change the page.
/// </summary>
public static class CharacterShowcaseScene
{
    public const string Name = "Characters";

    private static readonly string[] Themes =
    {
        "blobs", "cats", "sweets", "space", "sea", "robots", "birds", "dinos", "ghosts", "veggies", "gems", "clouds", "bugs", "monsters",
    };

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = new Color(0.96f, 0.93f, 1f);
        // The title at 7 and the largest rigs of the bottom row down to about -7.4, all above the banner.
        var fit = cameraObject.AddComponent<BannerSafeCamera>();
        fit.minHalfHeight = 8f;
        fit.minHalfWidth = 4.6f;
        new GameObject("Showcase").AddComponent<CharacterShowcase>().themes = Themes;
    }
}
