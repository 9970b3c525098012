namespace ZanyxMerge.Platform;

/// <summary>
/// Desktop notifications handed to the operating system, so that they are raised at their time even while
/// the game is closed.
/// </summary>
public interface INotificationScheduler
{
    /// <summary>Withdraws every notification the game scheduled, in this run or an earlier one.</summary>
    void CancelAll();

    /// <summary>Withdraws every notification the game scheduled, then schedules <paramref name="schedule"/>; a failure is one log line and ends the attempt.</summary>
    void Replace(IReadOnlyList<ScheduledNotification> schedule);
}
