namespace ZanyxMerge.Platform;

/// <summary>A wait of one's own: the routine resumes on the first frame <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
