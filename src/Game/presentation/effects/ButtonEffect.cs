using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>On its button's click, plays its object's tween animations forward and, a moment later, back.</summary>
public class ButtonEffect : Component
{
    public float delayTime = 0.05f;
    private TweenAnimation[] _animations = [];

    protected override void Start()
    {
        _animations = GetComponents<TweenAnimation>();
        GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            OnShow();
            Invoke(OnHide, delayTime);
        });
    }

    public void OnShow()
    {
        foreach (var animation in _animations) animation.Play();
    }

    public void OnHide()
    {
        foreach (var animation in _animations) animation.PlayBackwards();
    }
}
