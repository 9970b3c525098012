using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A popup with decorations of its own (glows, bouncing icons) played on show and rewound on hide.</summary>
public abstract class AnimationBasePopup : BasePopup
{
    public List<TweenAnimation> animations = new();

    public override void ShowPopup(object? data, Action<object?>? endShow)
    {
        base.ShowPopup(data, endShow);
        foreach (var animation in animations) animation.Restart();
    }

    public override void HidePopup(Action<object?>? endHide = null, bool isActive = false)
    {
        base.HidePopup(endHide, isActive);
        foreach (var animation in animations) animation.Rewind();
    }
}
