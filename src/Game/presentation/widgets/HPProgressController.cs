namespace ZanyxMerge.Game.Presentation;

/// <summary>An emptying bar whose end action fires once when it reaches its minimum.</summary>
public class HPProgressController : ProgressController
{
    private Action? endLevelProgress;

    public void SetCompleted(Action action) => endLevelProgress = action;

    protected override void OnCompleteUpdateProgress()
    {
        if (currentValue <= minValue && !isStop)
        {
            isStop = true;
            endLevelProgress?.Invoke();
        }
    }
}
