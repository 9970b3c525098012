namespace ZanyxMerge.Platform;

/// <summary>Base of the values a routine may yield to wait; yielding null waits one frame.</summary>
public abstract class YieldInstruction
{
}
