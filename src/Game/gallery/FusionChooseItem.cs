/*
 * Setup binds one character and the zone to this tile and fills its name and icon; a press then
 * hands that character to the zone and logs the choice.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>A partner offered for the second card.</summary>
public sealed class FusionChooseItem : UIButton
{
    public Image? iconImage;
    public Text? nameText;
    public CategoryConfig? config;
    public FusionZoneController? fusionZoneController;

    public void Setup(CategoryConfig character, FusionZoneController zone)
    {
        config = character;
        fusionZoneController = zone;
        if (nameText) nameText!.Content = character.name;
        if (iconImage) iconImage!.Sprite = GalleryIcons.Of(character.id);
    }

    protected override void Start() => SetUpEvent(OnPress);

    private void OnPress()
    {
        // A press before Setup has nothing to choose, so it neither reaches the zone nor logs an
        // event.
        if (config is null || !fusionZoneController) return;
        fusionZoneController!.ChooseCharacter(config);
        FireBaseAnalytics.LogEventParams("click_" + "choose_" + config.id);
    }
}
