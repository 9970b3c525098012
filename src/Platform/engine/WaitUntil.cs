namespace ZanyxMerge.Platform;

/// <summary>Resumes on the first frame the condition holds, checked once per frame after Update.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    public override bool KeepWaiting => !_condition();
}
