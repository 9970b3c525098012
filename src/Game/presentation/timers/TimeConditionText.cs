/*
 * Writes the seconds left into a label on each physics step and ties the object's visibility to
 * the timer: starting shows it, completion hides it.
 */
using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A timer that shows the whole seconds left and hides itself when done.</summary>
public class TimeConditionText : TimeCondition
{
    public Text? txtTimeDown;

    protected override void UpdateTiming()
    {
        // The cast cuts the fraction, so 2.9 seconds left reads "2" and the last second reads "0".
        if (txtTimeDown is not null) txtTimeDown.Content = ((int)(timeTarget - timeCurrent)).ToString(CultureInfo.InvariantCulture);
    }

    public override void ReStartTiming(float timingTarget, bool resetTiming)
    {
        GameObject.SetActive(true);
        base.ReStartTiming(timingTarget, resetTiming);
    }

    protected override void TimingCompleted()
    {
        timeCurrent = 0f;
        GameObject.SetActive(false);
    }
}
