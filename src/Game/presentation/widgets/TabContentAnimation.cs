using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Animations of a tab page, played again each time the page is shown.</summary>
public class TabContentAnimation : Component
{
    public List<TweenAnimation> animations = new();

    public void Restart()
    {
        foreach (var animation in animations) animation.Restart();
    }
}
