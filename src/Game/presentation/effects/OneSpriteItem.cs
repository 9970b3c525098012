using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>One float property of an image's material and how <see cref="OneSpriteEffect"/> animates it.</summary>
public sealed class OneSpriteItem
{
    public string key = "";
    public float startValue;
    public float endValue;

    /// <summary>Seconds of one pass.</summary>
    public float duration = 1f;

    /// <summary>Passes; -1 runs forever.</summary>
    public int loop = 1;

    public LoopType loopType = LoopType.Restart;
    public Ease ease = Ease.Linear;
}
