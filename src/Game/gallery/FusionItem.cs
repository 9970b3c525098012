using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Online;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>A character's tile in a tab; a press opens the fusion zone with it. A blank tile has no character.</summary>
public sealed class FusionItem : UIButton
{
    public Image? iconImage;
    public Text? nameText;
    public CategoryConfig? config;

    /// <summary>What a press does with the character (the gallery opens its fusion zone).</summary>
    public Action<CategoryConfig>? onChosen;

    public void Setup(CategoryConfig? character)
    {
        config = character;
        if (character is null)
        {
            if (iconImage) iconImage!.Enabled = false;
            if (nameText) nameText!.Content = "";
            return;
        }
        if (nameText) nameText!.Content = character.name;
        if (iconImage) iconImage!.Sprite = GalleryIcons.Of(character.id);
    }

    protected override void Start() => SetUpEvent(OnPress);

    private void OnPress()
    {
        if (config is null) return;
        FireBaseAnalytics.LogEventParams("click_" + config.id);
        onChosen?.Invoke(config);
    }
}
