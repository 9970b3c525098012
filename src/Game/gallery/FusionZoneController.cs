using System.Collections;
using ZanyxMerge.Game.Ads;
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>
/// The fusion sequence: the first card is set from the tab, the player picks a partner from the characters
/// that fuse with it, then asks for the result as a video or a picture. The result is copied while the
/// loading effect plays; the fusion effect follows, and 1.9 s (video) or 2 s (picture) of game time later its
/// popup opens, the other kind being copied meanwhile for next time. A failed copy opens the failure popup.
/// </summary>
public sealed class FusionZoneController : Component
{
    public const float VideoDelaySeconds = 1.9f;
    public const float ImageDelaySeconds = 2f;

    public List<FusionZoneItem> fusionZoneItems = new();
    public GameObject? chooseCharacterPanel;
    public GameObject? chooseModePanel;
    public UIButton? backButton;
    public UIButton? fusionVideoButton;
    public UIButton? fusionImageButton;
    public Transform? container;
    public Template? fusionChooseItem;
    public GameObject? loadingParticle;
    public GameObject? fusionParticle;
    public FusionReader? fusionReader;
    public CategoryReader? categoryReader;
    public FusionConfig? fusionConfig;

    /// <summary>Where the back button leads from the character choice (the category list).</summary>
    public Action? backToCategories;

    public FusionReader? MyFusionReader => fusionReader;

    public CategoryReader? MyCategoryReader => categoryReader;

    /// <summary>True from a mode press until its popup (or the failure popup) is up.</summary>
    public bool IsBusy { get; private set; }

    protected override void Start()
    {
        fusionVideoButton?.SetUpEvent(() => OnMode(video: true));
        fusionImageButton?.SetUpEvent(() => OnMode(video: false));
    }

    /// <summary>Opens the zone with the first character (or both).</summary>
    public void Setup(List<CategoryConfig> characters) => StartCoroutine(SetupRoutine(characters));

    private IEnumerator SetupRoutine(List<CategoryConfig> characters)
    {
        yield return new WaitForSeconds(0.01f);
        foreach (var card in fusionZoneItems) card.Clear();
        for (int i = 0; i < Math.Min(characters.Count, fusionZoneItems.Count); i++) fusionZoneItems[i].Set(characters[i]);
        if (characters.Count < fusionZoneItems.Count) ShowChooseCharacter();
        else ShowChooseMode();
        FillPartners();
    }

    private void FillPartners()
    {
        if (container is null || fusionChooseItem is null || fusionReader is null || categoryReader is null) return;
        foreach (var child in container.Children.ToList()) EngineObject.Destroy(child.GameObject);
        if (FirstCard?.ItemConfig is not { } first) return;
        foreach (var partner in categoryReader.GetListByList(fusionReader.GetFusionList(first.id)))
        {
            var tile = EngineObject.Instantiate(fusionChooseItem, container);
            tile.GetComponent<FusionChooseItem>()!.Setup(partner, this);
            tile.SetActive(true);
        }
    }

    private FusionZoneItem? FirstCard => fusionZoneItems.Count > 0 ? fusionZoneItems[0] : null;

    private FusionZoneItem? SecondCard => fusionZoneItems.Count > 1 ? fusionZoneItems[1] : null;

    public void ShowChooseCharacter()
    {
        chooseCharacterPanel?.SetActive(true);
        chooseModePanel?.SetActive(false);
        SecondCard?.Clear();
        fusionConfig = null;
        backButton?.SetUpEvent(BackToCategories);
        Adverts.ShowMRec(false, AdViewPosition.BottomCenter);
        Adverts.ShowBanner(true);
    }

    private void BackToCategories()
    {
        if (container is not null)
        {
            foreach (var child in container.Children.ToList()) EngineObject.Destroy(child.GameObject);
        }
        backToCategories?.Invoke();
    }

    /// <summary>Puts a partner on every empty card; with the second card filled, the mode choice follows.</summary>
    public void ChooseCharacter(CategoryConfig character)
    {
        bool filledSecond = false;
        for (int i = 0; i < fusionZoneItems.Count; i++)
        {
            if (fusionZoneItems[i].ItemConfig is not null) continue;
            fusionZoneItems[i].Set(character);
            filledSecond |= i == 1;
        }
        if (filledSecond) ShowChooseMode();
    }

    public void ShowChooseMode()
    {
        backButton?.SetUpEvent(ShowChooseCharacter);
        var first = FirstCard?.ItemConfig;
        var second = SecondCard?.ItemConfig;
        fusionConfig = first is null || second is null || fusionReader is null ? null : fusionReader.GetFusionConfig(first.id, second.id);
        if (fusionConfig is null) Debug.Log("Cannot find fusion");
        chooseCharacterPanel?.SetActive(false);
        chooseModePanel?.SetActive(true);
        Adverts.ShowBanner(false);
        Adverts.ShowMRec(true, AdViewPosition.BottomCenter);
    }

    private void OnMode(bool video)
    {
        if (fusionConfig is not { } pair || IsBusy || !FusionDownloader.Exists) return;
        IsBusy = true;
        StartCoroutine(Fuse(pair.resultCharacter, video));
    }

    private IEnumerator Fuse(string result, bool video)
    {
        var downloader = FusionDownloader.Instance!;
        loadingParticle?.SetActive(true);
        if (VibrateController.Exists) VibrateController.Instance!.VibrateLoop(50, 50, 0.2f, 2f);
        // A copy for next time may still run (the other kind of the last result): this one waits its turn
        // instead of being dropped, which would leave the loading effect up for ever.
        yield return new WaitWhile(() => downloader.isDownloading);
        bool? copied = null;
        downloader.SetAction(() => copied = true, () => copied = false);
        downloader.FusionDownload(result);
        if (video) downloader.StartDownload();
        else downloader.StartImageDownload();
        yield return new WaitUntil(() => copied is not null);
        fusionParticle?.SetActive(true);
        loadingParticle?.SetActive(false);
        if (copied == false)
        {
            yield return new WaitForSeconds(2f);
            IsBusy = false;
            PopupManager.Instance?.ShowPopup<FailedPopup>()?.SetHidePopupAction(_ => fusionParticle?.SetActive(false));
            yield break;
        }
        downloader.SetAction(null, null);
        if (video) downloader.StartImageDownload();
        else downloader.StartDownload();
        yield return new WaitForSeconds(video ? VideoDelaySeconds : ImageDelaySeconds);
        IsBusy = false;
        BasePopup? popup = video ? PopupManager.Instance?.ShowPopup<VideoPopup>(result) : PopupManager.Instance?.ShowPopup<ImagePopup>(result);
        popup?.SetHidePopupAction(_ => ResetAfterResult());
    }

    private void ResetAfterResult()
    {
        fusionParticle?.SetActive(false);
        ShowChooseCharacter();
    }
}
