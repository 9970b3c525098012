using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A button on a world object with a collider: pressed, it plays its animations, acts, and plays them back.</summary>
public class WorldButton : Component
{
    public float delayTime = 0.05f;
    private TweenAnimation[] _animations = [];
    private Action? onClick;

    public Action? OnClick
    {
        get => onClick;
        set => onClick = value;
    }

    protected override void Start()
    {
        _animations = GetComponents<TweenAnimation>();
        var selectable = GetComponent<TapSelectable>() ?? GameObject.AddComponent<TapSelectable>();
        selectable.Selected += Press;
    }

    private void Press()
    {
        foreach (var animation in _animations) animation.Play();
        onClick?.Invoke();
        Invoke(() =>
        {
            foreach (var animation in _animations) animation.PlayBackwards();
        }, delayTime);
    }
}
