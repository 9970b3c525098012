/*
 * Names the palette colours and maps each interface picture to a Shapes call with its cache name.
 * The first read of a property draws the sprite, and later reads return the same cached instance.
 * Two different pictures must not share a name, since the cache would return whichever was drawn
 * first.
 */
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>The game's UI palette and the skin sprites drawn from it at start-up.</summary>
public static class UiSkin
{
    public static readonly Color Ink = new(0.23f, 0.17f, 0.33f);
    public static readonly Color SoftInk = new(0.45f, 0.4f, 0.55f);
    public static readonly Color Cream = new(1f, 0.98f, 0.95f);
    public static readonly Color Mint = new(0.3f, 0.78f, 0.55f);
    public static readonly Color Sky = new(0.32f, 0.6f, 0.95f);
    public static readonly Color Coral = new(0.98f, 0.45f, 0.42f);
    public static readonly Color Sun = new(1f, 0.78f, 0.25f);
    public static readonly Color Grape = new(0.58f, 0.42f, 0.9f);
    public static readonly Color Track = new(0.9f, 0.87f, 0.93f);

    public static Sprite Card => Shapes.SoftPanel("ui-card", Cream);

    public static Sprite Well => Shapes.SoftPanel("ui-well", new Color(0.95f, 0.93f, 0.97f), radius: 24, shadow: 6, shadowAlpha: 0.12f);

    /// <summary>
    /// Fill and outline are both white, so highlight and rim disappear and a plain rounded shape
    /// remains.
    /// </summary>
    public static Sprite Bar => Shapes.RoundedPanel("ui-bar", Color.White, Color.White);

    /// <summary>
    /// The colour's hex form is part of the name, which gives each colour its own cached button.
    /// </summary>
    public static Sprite ButtonFace(Color color) => Shapes.ButtonFace("ui-button-" + color.ToHex(), color);

    public static Sprite Dot => Shapes.Disc("ui-dot", 96, Color.White, Color.White);

    public static Sprite Coin => Shapes.Disc("ui-coin", 64, Sun, new Color(0.9f, 0.55f, 0.1f));

    public static Sprite Ring => Shapes.Ring("ui-ring", 200, 26f, Color.White);

    public static Sprite Backdrop => Shapes.VerticalGradient("ui-backdrop", new Color(0.55f, 0.47f, 0.9f), new Color(0.98f, 0.62f, 0.7f));
}
