using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>Plays the replay at <see cref="speed"/>×: that many game frames per frame shown, so it plays exactly as at 1×.</summary>
public sealed class ReplaySpeedButton : UIButton
{
    public int speed = 1;

    protected override void Start() => SetUpEvent(() => Application.TicksPerFrame = speed);
}
