using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The "Save a clip" button: a button with a thin bar along its foot that fills while a clip is made.</summary>
public static class ClipButton
{
    public static SaveClipButton Build(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var button = UiKit.Button<SaveClipButton>(parent, name, "Save a clip", UiSkin.Grape, anchor, size, position);
        var track = UiKit.Rect("ClipProgress", button.Transform, new Vector2(0.5f, 0f), new Vector2(size.X - 36f, 12f), new Vector2(0f, 14f));
        var bar = UiKit.Image(track, UiSkin.Bar, UiSkin.Sun, ImageType.Filled);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        button.progressBar = bar;
        return button;
    }
}
