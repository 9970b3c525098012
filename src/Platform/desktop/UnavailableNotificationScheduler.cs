namespace ZanyxMerge.Platform;

/// <summary>A desktop without a scheduler the game can use: the first request says so in one log line, and nothing else happens.</summary>
public sealed class UnavailableNotificationScheduler(string reason) : INotificationScheduler
{
    private bool _said;

    public void CancelAll() => SayOnce();

    public void Replace(IReadOnlyList<ScheduledNotification> schedule) => SayOnce();

    private void SayOnce()
    {
        if (_said) return;
        _said = true;
        Debug.Log($"Notifications are not scheduled: {reason}");
    }
}
