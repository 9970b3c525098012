namespace ZanyxMerge.Game.Presentation;

/// <summary>A countdown that is armed from its configured time; nothing advances it yet.</summary>
public class CountDownCondition : BaseCondition
{
    public float countdown;
    public float timeConfig = -1f;
    public bool isRunning;

    public override void ResetCondition()
    {
        isRunning = true;
        countdown = timeConfig;
    }
}
