using System.Collections;
using ZanyxMerge.Game.Gallery;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>
/// Walks the gallery as a player would, on a fixed timetable (seconds from the start): 1 the fusion zone with
/// the top character, 2 a partner chosen, 3 the video asked for (its popup opens about 2 s later and plays),
/// 9 the picture instead, 12 the favourites screen.
/// </summary>
public sealed class GalleryShowcaseTour : Component
{
    protected override void Start() => StartCoroutine(Tour());

    private static IEnumerator Tour()
    {
        var manager = FindObjectOfType<FusionGameManager>();
        var tables = GalleryTables.Current;
        if (manager is null || manager.fusionZone is null) yield break;
        yield return new WaitForSeconds(1f);
        var first = tables.Categories.GetListRanking()[0];
        manager.ShowFusionZone([first]);
        yield return new WaitForSeconds(1f);
        var partner = tables.Categories.GetListByList(tables.Fusions.GetFusionList(first.id))[0];
        manager.fusionZone.ChooseCharacter(partner);
        yield return new WaitForSeconds(1f);
        manager.fusionZone.fusionVideoButton?.ClickEvent.Invoke();
        yield return new WaitForSeconds(6f);
        PopupManager.Instance?.GetComponentInChildren<VideoPopup>()?.HidePopup();
        yield return new WaitForSeconds(0.5f);
        var result = tables.Fusions.GetFusionConfig(first.id, partner.id)!.resultCharacter;
        PopupManager.Instance?.ShowPopup<ImagePopup>(result);
        yield return new WaitForSeconds(3f);
        PopupManager.Instance?.GetComponentInChildren<ImagePopup>()?.HidePopup();
        manager.fusionZone.backButton?.ClickEvent.Invoke();
        manager.ShowFavorite();
    }
}
