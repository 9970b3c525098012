using System.Globalization;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Presentation;

/// <summary>Shows the time left until an end date as "1d 02:03:04", ticking every second; "Ended" after it.</summary>
public class EndTimeText : Component
{
    public const string EndedText = "Ended";

    public Text? timeText;
    protected DateTime endTime;

    /// <summary>The clock read each tick; the game's UTC time unless a test sets it.</summary>
    public Func<DateTime> utcNow = static () => GameClock.UtcNow;

    protected override void Start()
    {
        endTime = GetEndTime();
        InvokeRepeating(UpdateTournamentTime, 0f, 1f);
    }

    public void UpdateTournamentTime()
    {
        var left = endTime - utcNow();
        if (left < TimeSpan.Zero)
        {
            if (timeText is not null && timeText.Content != EndedText) timeText.Content = EndedText;
            EndAction();
            return;
        }
        if (timeText is not null)
            timeText.Content = string.Format(CultureInfo.InvariantCulture, "{0}d {1:D2}:{2:D2}:{3:D2}", left.Days, left.Hours, left.Minutes, left.Seconds);
    }

    protected virtual void EndAction() { }

    protected virtual DateTime GetEndTime() => utcNow();
}
