using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>Refills the favourite pages each time the favourites screen opens.</summary>
public sealed class FavoriteController : Component
{
    public List<FavoriteTabContentController> favoriteTabContentControllers = new();

    protected override void OnEnable()
    {
        foreach (var page in favoriteTabContentControllers) page.Setup();
    }
}
