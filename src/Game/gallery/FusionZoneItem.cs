/*
 * Holds one card's character and keeps its picture, name and tween in step with it. Set fills the
 * card and restarts the tween; Clear empties it and rewinds. The zone controller reads ItemConfig
 * to tell an empty card, where it is null, from a filled one.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Gallery;

/// <summary>One of the zone's two cards: a character's picture that pops in when set.</summary>
public sealed class FusionZoneItem : Component
{
    public Image? spriteRenderer;
    public Text? nameText;
    public TweenAnimation? tweenAnimation;
    private CategoryConfig? _config;

    public CategoryConfig? ItemConfig => _config;

    public void Set(CategoryConfig character)
    {
        _config = character;
        if (spriteRenderer)
        {
            spriteRenderer!.Sprite = GalleryIcons.Of(character.id);
            spriteRenderer.Enabled = true;
        }
        if (nameText) nameText!.Content = character.name;
        tweenAnimation?.Restart();
    }

    public void Clear()
    {
        _config = null;
        // Only hidden: the old sprite stays assigned until the next Set replaces it and enables
        // the image.
        if (spriteRenderer) spriteRenderer!.Enabled = false;
        if (nameText) nameText!.Content = "?";
        tweenAnimation?.Rewind();
    }
}
