/*
 * Builds the loading screen from nothing: a camera, then one canvas whose children are added back
 * to front, starting with the backdrop. Build places the title, calls Characters for the theme's
 * pictures, and then makes the bar with its fill and icon. It ends by giving the fill and the icon
 * to a LoadingPresenter on the canvas root, which is what holds them once the scene is built.
 */
using System.Numerics;
using ZanyxMerge.Game.Merge;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Builds the "Loading" scene: the title over the backdrop, a few characters of the theme, and the filling bar.</summary>
public static class LoadingScene
{
    /// <summary>
    /// Shares the presenter's constant, so the scene name cannot drift from the one used there.
    /// </summary>
    public const string Name = LoadingPresenter.LOADING;

    /// <summary>The bar is drawn at twice its layout size, so its icon's travel to x 200 spans it.</summary>
    private const float BarScale = 2f;

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.GameObject.AddComponent<AutoScaleCamera>();
        camera.BackgroundColor = new Color(0.55f, 0.47f, 0.9f);

        var root = GameObject.CreateUI("LoadingCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<AutoScalerCanvas>();
        UiKit.Image(UiKit.Stretched("Backdrop", root.Transform), UiSkin.Backdrop, Color.White, ImageType.Simple);

        var title = UiKit.Label(UiKit.Rect("Title", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(1000f, 300f), new Vector2(0f, 420f)), "Text", "Zanyx\nMerge", 150f, Color.White);
        title.LineSpacing = 0.95f;
        title.ShadowColor = new Color(0.2f, 0.1f, 0.35f, 0.4f);
        title.ShadowOffset = new Vector2(0f, -8f);
        Characters(root.RectTransform!);

        var bar = UiKit.Rect("LoadingBar", root.Transform, new Vector2(0.5f, 0f), new Vector2(400f, 36f), new Vector2(0f, 420f));
        // The scale applies to the children too: the 400 by 36 bar shows as 800 by 72, and the
        // 64-unit icon as 128.
        bar.LocalScale = new Vector3(BarScale, BarScale, 1f);
        UiKit.Image(bar, SkinSprites.Load("UI/progress_back"), Color.White);
        var fill = UiKit.Image(UiKit.Stretched("Fill", bar), SkinSprites.Load("UI/progress_fill"), Color.White, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // Starts at x -200, the left end of the 400-wide bar measured from its centre, to match a
        // fill amount of 0.
        var icon = UiKit.Rect("Icon", bar, new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), new Vector2(-200f, 4f));
        UiKit.Image(icon, SkinSprites.Load("Icons/heart"), Color.White, ImageType.Simple);
        var caption = UiKit.Label(UiKit.Rect("Caption", root.Transform, new Vector2(0.5f, 0f), new Vector2(800f, 80f), new Vector2(0f, 320f)), "Text", "Loading...", 46f, Color.White);
        caption.ShadowColor = new Color(0.2f, 0.1f, 0.35f, 0.3f);

        var presenter = root.AddComponent<LoadingPresenter>();
        presenter.loadingProgress = fill;
        presenter.icon = icon;
    }

    /// <summary>Five characters of the chosen theme, small to large, in an arc under the title.</summary>
    private static void Characters(RectTransform canvas)
    {
        var ladder = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.CurrentTheme?.ZanyxLevelConfig : null;
        // The highest index used below is 8, so a ladder needs at least nine entries. With fewer,
        // or with no config or theme, the screen goes without characters.
        if (ladder is null || ladder.Count < 9) return;
        // The three arrays are read by the same index, left to right, and must stay equally long.
        // Ladder entry 8 stands in the middle at the largest size, 330.
        int[] levels = [0, 2, 8, 4, 1];
        float[] sizes = [150f, 210f, 330f, 230f, 170f];
        float[] xs = [-390f, -220f, 0f, 230f, 395f];
        for (int i = 0; i < levels.Length; i++)
        {
            // The further from the centre, the lower the slot: x 0 gives y -60, and x -390 gives
            // -60 - 390 × 0.18 = -130.2.
            var slot = UiKit.Rect($"Character{i}", canvas, new Vector2(0.5f, 0.5f), new Vector2(sizes[i], sizes[i]), new Vector2(xs[i], -60f - MathF.Abs(xs[i]) * 0.18f));
            UiKit.Image(slot, ladder[levels[i]].sprite, Color.White, ImageType.Simple);
        }
    }
}
