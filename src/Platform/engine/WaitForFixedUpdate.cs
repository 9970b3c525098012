namespace ZanyxMerge.Platform;

/// <summary>Resumes after the next physics step and its callbacks.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
}
