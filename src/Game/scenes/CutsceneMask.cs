using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// The transition manager with its mask, over everything: a round window in a dark screen that the
/// iris scales. At scale 15 the window is wider than any screen; at 0 the screen is dark.
/// </summary>
public static class CutsceneMask
{
    /// <summary>Sorting order of the mask's canvas: above the popups.</summary>
    public const int Order = 1000;

    /// <summary>Width of the window at scale 1, reference pixels.</summary>
    public const float WindowSize = 360f;

    /// <summary>
    /// The hole's share of its square. Under 1/√2, so the square covers the corners around the hole at
    /// any turn of the iris, where the dark sides (which do not turn) stop at the hole's edge.
    /// </summary>
    public const float HoleFraction = 0.7f;

    public static CutsceneManager Create()
    {
        var root = GameObject.CreateUI("CutsceneManager");
        root.AddComponent<Canvas>().SortingOrder = Order;
        root.AddComponent<AutoScalerCanvas>();
        var mask = UiKit.Stretched("Mask", root.Transform);
        var ink = new Color(0.16f, 0.1f, 0.26f);
        var window = UiKit.Rect("Window", mask, new Vector2(0.5f, 0.5f), new Vector2(WindowSize / HoleFraction, WindowSize / HoleFraction));
        UiKit.Image(window, Shapes.Hole("ui-iris", 320, HoleFraction, ink), Color.White, ImageType.Simple);
        var star = UiKit.Rect("Sparkle", window, new Vector2(0.5f, 0.5f), new Vector2(WindowSize * 0.28f, WindowSize * 0.28f), new Vector2(WindowSize * 0.3f, WindowSize * 0.3f));
        UiKit.Label(star, "Star", "\u2605", 90f, UiSkin.Sun.WithAlpha(0.9f));
        var frame = mask.GameObject.AddComponent<IrisMaskFrame>();
        frame.window = window;
        frame.holeFraction = HoleFraction;
        foreach (var side in new[] { "Left", "Right", "Top", "Bottom" })
            frame.sides.Add(UiKit.Image(UiKit.Rect(side, mask, new Vector2(0.5f, 0.5f), Vector2.One), null, ink, ImageType.Simple).RectTransform);

        var animation = window.GameObject.AddComponent<CutsceneAnimation>();
        animation.m_AnimationType = AnimationType.IrisOut;
        var manager = root.AddComponent<CutsceneManager>();
        manager.cutsceneAnimation = animation;
        manager.maskObj = mask.GameObject;
        return manager;
    }
}
