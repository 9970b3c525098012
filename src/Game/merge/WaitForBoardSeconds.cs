using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Merge;

/// <summary>Waits this many seconds of play: time while the board is held (a dialog over it) does not count.</summary>
public sealed class WaitForBoardSeconds : CustomYieldInstruction
{
    private float _left;

    public WaitForBoardSeconds(float seconds) => _left = seconds;

    public override bool KeepWaiting
    {
        get
        {
            if (!(MergoGameManager.Exists && MergoGameManager.Instance!.Hold.IsHeld)) _left -= Time.DeltaTime;
            return _left > 0f;
        }
    }
}
