namespace ZanyxMerge.Game.Presentation;

/// <summary>What a <see cref="CutsceneAnimation"/> does: only the iris ends (and reports it); the others loop.</summary>
public enum AnimationType
{
    Move = 0,
    BlinkHitArea = 1,
    IrisOut = 2,
}
