using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>A page of saved results: the recent list or the favourites, by its category, rebuilt on each <see cref="Setup"/>.</summary>
public sealed class FavoriteTabContentController : TabContentController
{
    public Template? fusionResutItem;

    /// <summary>The record the lists come from (the scene's shared one).</summary>
    public FusionSaveData? saveData;

    protected override void Start()
    {
    }

    public void Setup()
    {
        if (container is null || fusionResutItem is null || saveData is null) return;
        foreach (var child in container.Children.ToList()) EngineObject.Destroy(child.GameObject);
        // The video popup keeps its own record object: read what it stored.
        saveData.OnLoad("");
        var entries = category == CategoryEnum.Favorite ? saveData.FavoriteList : saveData.RecentList;
        foreach (var entry in entries.ToList())
        {
            var tile = EngineObject.Instantiate(fusionResutItem, container);
            tile.SetActive(true);
            tile.GetComponent<FusionResutItem>()!.Setup(entry);
        }
    }
}
