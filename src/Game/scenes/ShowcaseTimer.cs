using System.Globalization;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Scenes;

/// <summary>The gallery's radial timer: counts down ten seconds, shows the seconds left, and starts again.</summary>
public sealed class ShowcaseTimer : TimeConditionUI
{
    public Text? seconds;

    protected override void Start()
    {
        OnAddListener(() => ReStartTiming(10f, true));
        ReStartTiming(10f, true);
        timeCurrent = 2.5f;
    }

    protected override void UpdateTiming()
    {
        base.UpdateTiming();
        if (seconds is not null) seconds.Content = MathF.Ceiling(GetRemainingTime()).ToString(CultureInfo.InvariantCulture);
    }
}
