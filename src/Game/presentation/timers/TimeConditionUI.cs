using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>A timer shown as a filled image (radial or bar) that empties or fills with the time.</summary>
public class TimeConditionUI : TimeCondition
{
    public Image? coverFiled;
    public TimeConditionType conditionType;

    protected override void Awake() => coverFiled ??= GetComponentInChildren<Image>(true);

    public override void OnAddListener(Action timingCompleted)
    {
        base.OnAddListener(timingCompleted);
        if (coverFiled is not null) coverFiled.FillAmount = 0f;
    }

    protected override void UpdateTiming()
    {
        float x = timeTarget > 0f ? timeCurrent / timeTarget : 1f;
        if (coverFiled is not null) coverFiled.FillAmount = conditionType == TimeConditionType.Up ? x : 1f - x;
        onUpdateCallBack?.Invoke(timeCurrent);
    }
}
