using ZanyxMerge.Game.Presentation;

namespace ZanyxMerge.Game.Services;

/// <summary>Offers the rating popup <see cref="delaySeconds"/> of game time after the screen it sits on starts, unless the player has answered it.</summary>
public sealed class TimeToOpenRating : TimeCondition
{
    public float delaySeconds = 10f;

    protected override void Start()
    {
        OnAddListener(() => AppRating.TryShowPrompt());
        ReStartTiming(delaySeconds, true);
    }
}
