namespace ZanyxMerge.Platform;

/// <summary>Resource loaders of the render layer: textures and sprites from PNG, fonts from TTF or OTF.</summary>
internal static class RenderResources
{
    // Before the registration below: static fields are set in the order they are written.
    private static readonly string[] PictureExtensions = [".png", ".jpg"], FontExtensions = [".ttf", ".otf"];

    // Runs the registration once per process, on first touch, under the runtime's type-initialisation lock.
    private static readonly bool s_registered = Register();

    /// <summary>Registers the loaders once; every host calls it at start-up.</summary>
    internal static void EnsureRegistered() => _ = s_registered;

    private static bool Register()
    {
        Resources.RegisterLoader(PictureExtensions, Texture.Load);
        // A sprite shares the texture resource of the same path, so loading both keeps one copy of the pixels.
        Resources.RegisterLoader(PictureExtensions, path =>
        {
            var texture = Resources.Load<Texture>(ResourcePathOf(path));
            return texture is null ? null : Sprite.Create(texture);
        });
        Resources.RegisterLoader(FontExtensions, Font.Load);
        return true;
    }

    private static string ResourcePathOf(string fullPath)
    {
        var relative = Path.GetRelativePath(Resources.Root, fullPath);
        return Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/');
    }
}
