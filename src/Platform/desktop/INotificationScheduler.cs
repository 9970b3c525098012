namespace ZanyxMerge.Platform;

/// <summary>
/// Desktop notifications handed to the operating system, so that they are raised at their time even while
/// the game is closed.
/// </summary>
public interface INotificationScheduler
{
    /// <summary>Withdraws every notification the game scheduled, in this run or an earlier one.</summary>
    void CancelAll();

    /// <summary>Raises a notification with <paramref name="title"/> and <paramref name="text"/> at <paramref name="localFireTime"/> (the machine's local time).</summary>
    void Schedule(string title, string text, DateTime localFireTime);
}
