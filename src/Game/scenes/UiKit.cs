using System.Numerics;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Small builders for UI objects in the game's skin, used by the scene and template builders.</summary>
public static class UiKit
{
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform!;
        rt.Place(anchor, size, position, new Vector2(0.5f, 0.5f));
        return rt;
    }

    /// <summary>A rect that lays its children out side by side, <paramref name="spacing"/> apart, centred (or aligned as given).</summary>
    public static RectTransform Row(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, float spacing, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Rect(name, parent, anchor, size, position);
        var layout = rt.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = alignment;
        return rt;
    }

    public static RectTransform Stretched(string name, Transform parent, float inset = 0f)
    {
        var rt = GameObject.CreateUI(name, parent).RectTransform!;
        rt.Stretch(inset);
        return rt;
    }

    public static Image Image(RectTransform rt, Sprite? sprite, Color color, ImageType type = ImageType.Sliced)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Stretched(name, parent);
        var label = rt.GameObject.AddComponent<Text>();
        label.Content = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// A clipped list that scrolls up and down inside <paramref name="viewport"/>: answers the content, whose
    /// children stack from the top, full width, <paramref name="spacing"/> apart.
    /// </summary>
    public static RectTransform VerticalScroll(RectTransform viewport, float spacing)
    {
        var content = ScrollContent(viewport);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildControlWidth = true;
        layout.Padding = new Padding(4f, 4f, 4f, 4f);
        FinishScroll(viewport, content);
        return content;
    }

    /// <summary>The same clipped scroll with its children in a grid of <paramref name="columns"/> cells, centred.</summary>
    public static RectTransform GridScroll(RectTransform viewport, Vector2 cellSize, Vector2 spacing, int columns)
    {
        var content = ScrollContent(viewport);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.ColumnCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(4f, 4f, 4f, 4f);
        FinishScroll(viewport, content);
        return content;
    }

    private static RectTransform ScrollContent(RectTransform viewport)
    {
        viewport.GameObject.AddComponent<RectMask>();
        Image(viewport, null, new Color(1f, 1f, 1f, 0.01f), ImageType.Simple);
        var content = GameObject.CreateUI("Content", viewport).RectTransform!;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        return content;
    }

    private static void FinishScroll(RectTransform viewport, RectTransform content)
    {
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        viewport.GameObject.AddComponent<ScrollRect>().Content = content;
    }

    /// <summary>A pill button with a label, the game's press behaviour and a grow-on-press effect.</summary>
    public static UIButton Button(Transform parent, string name, string label, Color color, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        Button<UIButton>(parent, name, label, color, anchor, size, position);

    /// <summary>The same pill with a button of its own kind (one that wires itself, such as a new-game button).</summary>
    public static T Button<T>(Transform parent, string name, string label, Color color, Vector2 anchor, Vector2 size, Vector2 position = default) where T : UIButton, new()
    {
        var rt = Rect(name, parent, anchor, size, position);
        Image(rt, UiSkin.ButtonFace(color), Color.White);
        rt.GameObject.AddComponent<Platform.Button>();
        // Effects first: the button gathers them when it wakes.
        rt.GameObject.AddComponent<EffectScale>();
        var button = rt.GameObject.AddComponent<T>();
        var text = Label(rt, "Label", label, size.Y * 0.42f, Color.White);
        text.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        text.RectTransform.OffsetMin = new Vector2(0f, size.Y * 0.08f);
        return button;
    }

    /// <summary>A tab of a tab bar: a pale pill with its name that takes its full colour while chosen.</summary>
    public static TabBarButton Tab(Transform bar, string name, Color color, Vector2 size)
    {
        var rt = Rect(name, bar, Vector2.Zero, size);
        var pale = UiSkin.ButtonFace(Color.Lerp(color, Color.White, 0.55f));
        Image(rt, pale, Color.White);
        var look = rt.GameObject.AddComponent<EffectSprite>();
        look.effectType = ButtonEffectType.Select;
        look._showImage = UiSkin.ButtonFace(color);
        look._hideImage = pale;
        rt.GameObject.AddComponent<Platform.Button>();
        var tab = rt.GameObject.AddComponent<TabBarButton>();
        Label(rt, "Label", name, size.Y * 0.45f, Color.White).ShadowColor = new Color(0f, 0f, 0f, 0.2f);
        return tab;
    }
}
