namespace ZanyxMerge.Platform;

/// <summary>Resumes after LateUpdate of this frame, before destruction and drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}
