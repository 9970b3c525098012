using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// One tab page of characters: the ranked list for TOP, else the characters of its group. After the 6th tile
/// and every 6 more, a blank tile and a native-advert slot keep the rows even around the advert.
/// </summary>
public class TabContentController : Component
{
    public CategoryEnum category;
    public Transform? container;
    public Template? fusionItem;
    public Template? nativeAds;
    public CategoryReader? categoryReader;

    /// <summary>What a character tile's press does (the gallery opens the fusion zone).</summary>
    public Action<CategoryConfig>? onChosen;

    public CategoryEnum Category => category;

    public CategoryReader? MyCategoryReader => categoryReader;

    protected override void Start()
    {
        if (categoryReader is null) return;
        InitTabContent(category == CategoryEnum.TOP ? categoryReader.GetListRanking() : categoryReader.GetListByCategory(category.ToString()));
    }

    public virtual void InitTabContent(List<CategoryConfig> characters)
    {
        if (container is null || fusionItem is null) return;
        for (int i = 0; i < characters.Count; i++)
        {
            AddTile(characters[i]);
            if (i > 4 && (i - 5) % 6 == 0)
            {
                AddTile(null);
                if (nativeAds is not null) EngineObject.Instantiate(nativeAds, container).SetActive(true);
            }
        }
    }

    private void AddTile(CategoryConfig? character)
    {
        var tile = EngineObject.Instantiate(fusionItem!, container);
        tile.SetActive(true);
        var item = tile.GetComponent<FusionItem>()!;
        item.onChosen = onChosen;
        item.Setup(character);
    }
}
