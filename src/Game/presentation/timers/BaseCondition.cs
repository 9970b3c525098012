using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A condition that can be put back to its start.</summary>
public abstract class BaseCondition : Component
{
    public abstract void ResetCondition();
}
