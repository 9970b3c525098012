using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// A "Paused" card over everything while the window does not have the focus, so a player coming back
/// sees why nothing answered. Input made meanwhile is dropped, and the click that brings the window back
/// only brings it back.
/// </summary>
public sealed class PausedOverlay : Component
{
    /// <summary>Sorting order of its canvas: above the transition mask.</summary>
    public const int Order = CutsceneMask.Order + 100;

    public GameObject? panel;

    public static PausedOverlay Create()
    {
        var root = GameObject.CreateUI("PausedOverlay");
        root.AddComponent<Canvas>().SortingOrder = Order;
        root.AddComponent<AutoScalerCanvas>();
        var shade = UiKit.Stretched("Shade", root.Transform);
        UiKit.Image(shade, null, UiSkin.Ink.WithAlpha(0.6f), ImageType.Simple);
        var card = UiKit.Rect("Card", shade, new Vector2(0.5f, 0.5f), new Vector2(640f, 300f));
        UiKit.Image(card, UiSkin.Card, Color.White);
        var title = UiKit.Label(card, "Title", "Paused", 96f, UiSkin.Ink);
        title.RectTransform.OffsetMin = new Vector2(0f, 90f);
        var hint = UiKit.Label(card, "Hint", "Click the window to go on", 40f, UiSkin.SoftInk);
        hint.RectTransform.OffsetMax = new Vector2(0f, -170f);
        var overlay = root.AddComponent<PausedOverlay>();
        overlay.panel = shade.GameObject;
        shade.GameObject.SetActive(false);
        return overlay;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        bool away = !GameRuntime.Current.WindowFocused;
        if (panel is not null && panel.ActiveSelf != away) panel.SetActive(away);
    }
}
