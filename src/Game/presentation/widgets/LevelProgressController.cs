/*
 * Keeps a label in step with the bar and runs an end action when the value reaches the maximum.
 * The base calls UpdateValue on the value tween's steps and OnCompleteUpdateProgress at a tween's
 * end; isStop then blocks further end actions until Initialize clears it.
 */
using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A filling bar with an optional "value/max" label; its end action fires once when it is full.</summary>
public class LevelProgressController : ProgressController
{
    public Text? progressText;
    private Action? endLevelProgress;

    public void SetUpgradeLevel(Action action) => endLevelProgress = action;

    public override void Initialize(float maxValue, float minValue, float currentValue)
    {
        base.Initialize(maxValue, minValue, currentValue);
        // An immediate set does not itself reach UpdateValue, so the label is written here.
        RefreshText();
    }

    protected override void UpdateValue() => RefreshText();

    protected override void OnCompleteUpdateProgress()
    {
        RefreshText();
        if (currentValue >= maxValue && !isStop)
        {
            isStop = true;
            endLevelProgress?.Invoke();
        }
    }

    private void RefreshText()
    {
        // The value is cut to a whole number, so 7.9 of 10 reads "7/10".
        if (progressText is not null) progressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)currentValue, maxValue);
    }
}
