namespace ZanyxMerge.Platform;

/// <summary>Pictures of the house adverts: the game's own art when it is there, and white shapes to tint.</summary>
internal static class HouseAdArt
{
    private static readonly Lazy<Sprite> s_rounded = new(() => Sprite.RoundedBox("AdRounded", 96, 96, 30f, Color.White, Color.White, 0f));
    private static readonly Lazy<Sprite> s_disc = new(() => Sprite.Circle("AdDisc", 128, Color.White, Color.White, 0f));
    private static readonly Lazy<Sprite> s_adChoices = new(() => Sprite.Circle("AdChoices", 32, new Color(0.25f, 0.62f, 0.86f), Color.White, 3f));

    /// <summary>A rounded box (radius 30 pixels at unit scale) for nine-slicing and tinting.</summary>
    public static Sprite Rounded => s_rounded.Value;

    public static Sprite Disc => s_disc.Value;

    /// <summary>The small mark in a native advert's corner that tells the player it is an advert.</summary>
    public static Sprite AdChoices => s_adChoices.Value;

    /// <summary>The sprite at a resource path, or null without logging when the file or a picture loader is missing.</summary>
    public static Sprite? Load(string? path) =>
        path is null || Resources.Locate<Sprite>(path) is null ? null : Resources.Load<Sprite>(path);
}
