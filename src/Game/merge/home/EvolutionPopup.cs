using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>
/// The ladder of a mode, lowest level first: image i shows level i. Tournaments keep no theme of their own
/// yet, so every mode shows the applied theme's ladder.
/// </summary>
public sealed class EvolutionPopup : BasePopup
{
    public List<Image> evolutionImages = new();
    public GameModeEnum gameModeEnum = GameModeEnum.Endless;

    /// <summary>The ring the images turn on, when the popup has one: each showing starts at the first level.</summary>
    public CircleExpositor? carousel;

    public override void InitializePopup(object? data)
    {
        if (data is GameModeEnum mode) gameModeEnum = mode;
        var ladder = QzMergoGameConfig.Exists ? QzMergoGameConfig.Instance!.CurrentTheme?.zanyxInformations : null;
        for (int i = 0; i < evolutionImages.Count; i++)
        {
            var image = evolutionImages[i];
            bool has = ladder is not null && i < ladder.Count;
            image.GameObject.SetActive(has);
            if (has) image.Sprite = ladder![i].sprite;
        }
        if (carousel is { currentTargetIndex: > 0 } ring) ring.ChangeTarget(-ring.currentTargetIndex);
    }
}
