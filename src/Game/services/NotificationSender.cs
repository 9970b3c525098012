using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Services;

/// <summary>The four messages a notification can carry; each notification of a schedule gets one drawn at random.</summary>
public sealed class NotificationSender
{
    public readonly string[] notificationsTitle =
    [
        "Your daily reward is here!",
        "New update just landed!",
        "Haven’t dropped in lately?",
        "You’re so close to the next big merge!",
    ];

    public readonly string[] notifications =
    [
        "Open the game now to grab your bonus and keep the streak going strong.",
        "Fresh memes and new merge levels are live — come check them out!",
        "The board misses your moves. Merge some memes and have a little fun!",
        "Just a few more drops and you’ll unlock a new character. Let’s go!",
    ];

    /// <summary>One message, <paramref name="fireTimeHour"/> hours from the local time now (its minutes and seconds carry over).</summary>
    public ScheduledNotification Compose(int fireTimeHour)
    {
        int index = GameRandom.Current.Next(notifications.Length);
        return new ScheduledNotification(notificationsTitle[index], notifications[index], GameClock.LocalNow.AddHours(fireTimeHour));
    }
}
