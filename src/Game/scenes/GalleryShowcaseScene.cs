namespace ZanyxMerge.Game.Scenes;

/// <summary>The gallery with a tour that plays one fusion through: for screenshots of each of its screens.</summary>
public static class GalleryShowcaseScene
{
    public const string Name = "gallery-showcase";

    public static void Build()
    {
        GalleryScene.Build();
        new Platform.GameObject(nameof(GalleryShowcaseTour)).AddComponent<GalleryShowcaseTour>();
    }
}
