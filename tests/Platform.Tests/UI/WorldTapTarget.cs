using System.Numerics;

namespace ZanyxMerge.Platform.Tests.UI;

/// <summary>A tappable world box under the middle of the screen, with the camera that sees it; its taps are written to a list.</summary>
internal static class WorldTapTarget
{
    public static TapSelectable Create(List<string> taps)
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().OrthographicSize = 5f;
        var box = new GameObject("WorldButton");
        box.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 20f);
        var selectable = box.AddComponent<TapSelectable>();
        selectable.Selected += () => taps.Add("Selected");
        selectable.Tapped += () => taps.Add("Tapped");
        return selectable;
    }
}
