using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// The gallery's screens: the category list (with the hot strip), the fusion zone, and the favourites. The
/// zone is on exactly when neither the categories nor the favourites are.
/// </summary>
public sealed class FusionGameManager : Component
{
    public FusionZoneController? fusionZone;
    public GameObject? categoryCanvas;
    public GameObject? hotCanvas;
    public GameObject? favoriteCanvas;

    protected override void Start()
    {
        HideFusionZone();
        HideFavorite();
    }

    public void ShowFusionZone(List<CategoryConfig> characters)
    {
        // On first, so the zone can run its setup routine.
        SetState(categories: false, favorites: false);
        fusionZone?.Setup(characters);
        if (SoundController.Exists) SoundController.Instance!.PlayMusic(SoundIDEnum.ID_4, true, 0.9f);
    }

    public void HideFusionZone()
    {
        SetState(categories: true, favorites: false);
        BannerCollapseFake.Open();
        if (SoundController.Exists) SoundController.Instance!.PlayMusic(SoundIDEnum.ID_1, true, 0.5f);
    }

    public void ShowFavorite()
    {
        SetState(categories: false, favorites: true);
        BannerCollapseFake.Open();
    }

    public void HideFavorite() => SetState(categories: true, favorites: false);

    public Sprite? GetIcon(string name) => GalleryIcons.Of(name);

    public bool IsZoneShown => fusionZone && fusionZone!.GameObject.ActiveSelf;

    private void SetState(bool categories, bool favorites)
    {
        categoryCanvas?.SetActive(categories);
        hotCanvas?.SetActive(categories);
        favoriteCanvas?.SetActive(favorites);
        fusionZone?.GameObject.SetActive(!categories && !favorites);
    }
}
