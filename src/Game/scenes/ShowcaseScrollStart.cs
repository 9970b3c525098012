using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>Starts the showcase's list part-way down, so it shows rows cut by the viewport's edges.</summary>
public sealed class ShowcaseScrollStart : Component
{
    public ScrollRect? scroll;

    protected override void Start()
    {
        if (scroll is not null) scroll.VerticalNormalizedPosition = 0.77f;
    }
}
