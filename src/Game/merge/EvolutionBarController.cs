/*
 * Fills the ladder pictures with the sprites of the mode in play, at start and again on each theme
 * notification; the callback is kept in a field so that OnDestroy removes the same delegate.
 */
using ZanyxMerge.Game.Data;
using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>The ladder in play, one picture per level, refreshed when the theme changes.</summary>
public sealed class EvolutionBarController : Component
{
    public List<Image> evolutionImages = new();

    private Observer.CallBackObserver? _onTheme;

    protected override void Start()
    {
        _onTheme = _ => Refresh();
        Observer.Instance.AddObserver(QzMergoSaveData.CHANGE_QZ_MERGO_KEY, _onTheme);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_onTheme is not null) Observer.Instance.RemoveObserver(QzMergoSaveData.CHANGE_QZ_MERGO_KEY, _onTheme);
    }

    private void Refresh()
    {
        var ladder = BoardMode.InPlay.Ladder?.ZanyxLevelConfig;
        if (ladder is null) return;
        // Stops at the shorter list: with 8 pictures and 6 levels, the last two keep their sprite.
        for (int i = 0; i < evolutionImages.Count && i < ladder.Count; i++) evolutionImages[i].Sprite = ladder[i].sprite;
    }
}
