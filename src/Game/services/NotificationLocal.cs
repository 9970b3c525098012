using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Game.Presentation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Services;

/// <summary>
/// Rebuilds the notification schedule from scratch each time the game loses focus, and once more as it
/// quits (a closed window need not lose focus first): everything scheduled before is withdrawn, then one
/// notification for every hour of <see cref="timePan"/> still ahead today and every hour of the next days,
/// <see cref="numberRepeatDays"/> days in all. Gaining focus does nothing. Switched off, nothing is scheduled.
/// </summary>
public sealed class NotificationLocal : Component
{
    /// <summary>Longest schedule, in days: on Linux every notification is a timer of its own and a process to make it.</summary>
    public const int MaxDays = 30;

    /// <summary>Whole hours of the local day, 0 to 23, in the order they are scheduled.</summary>
    public int[] timePan = [];
    public int numberRepeatDays;
    public NotificationSender notificationSender = new();

    private INotificationScheduler? _scheduler;
    private Observer.CallBackObserver? _onSwitch;

    /// <summary>Made over the notification scheduler of the runtime's services; null in a run that has none (headless).</summary>
    public static NotificationLocal? Create(GameSettings settings)
    {
        if (GameRuntime.Current.Services.Get<INotificationScheduler>() is not { } scheduler) return null;
        var local = new GameObject(nameof(NotificationLocal)).AddComponent<NotificationLocal>();
        local.timePan = CheckedHours(settings.notificationHours);
        local.numberRepeatDays = Math.Clamp(settings.notificationDays, 0, MaxDays);
        if (local.numberRepeatDays != settings.notificationDays) Debug.LogWarning($"notificationDays {settings.notificationDays} is outside 0 to {MaxDays}; {local.numberRepeatDays} is used");
        local._scheduler = scheduler;
        return local;
    }

    private static int[] CheckedHours(int[]? hours)
    {
        var valid = (hours ?? []).Where(h => h is >= 0 and <= 23).ToArray();
        if (valid.Length != (hours?.Length ?? 0)) Debug.LogWarning("notificationHours holds hours outside 0 to 23; they are left out");
        return valid;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        _onSwitch = _ => OnSwitch();
        Observer.Instance.AddObserver(ObserverKey.CHANGE_NOTIFICATION, _onSwitch);
    }

    protected override void OnDestroy()
    {
        if (_onSwitch is not null) Observer.Instance.RemoveObserver(ObserverKey.CHANGE_NOTIFICATION, _onSwitch);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Reschedule();
    }

    protected override void OnApplicationQuit() => Reschedule();

    private void OnSwitch()
    {
        if (!NotificationSetting.IsOn) _scheduler?.CancelAll();
    }

    /// <summary>Withdraws what was scheduled before and, while the switch is on, schedules anew from the local time now.</summary>
    public void Reschedule()
    {
        if (_scheduler is null) return;
        if (!NotificationSetting.IsOn)
        {
            _scheduler.CancelAll();
            return;
        }
        var hours = FireHours(GameClock.LocalNow.Hour, timePan, numberRepeatDays);
        _scheduler.Replace(hours.Select(notificationSender.Compose).ToArray());
    }

    /// <summary>
    /// Hours from now of each notification, for the current hour <paramref name="currentHour"/>: today only
    /// the hours after the current one, on day d (from 1) each hour at d × 24 + hour − currentHour.
    /// </summary>
    public static IReadOnlyList<int> FireHours(int currentHour, IReadOnlyList<int> hours, int days)
    {
        var fire = new List<int>();
        for (int day = 0; day < days; day++)
        {
            foreach (int hour in hours)
            {
                if (day == 0 && hour <= currentHour) continue;
                fire.Add(day * 24 + hour - currentHour);
            }
        }
        return fire;
    }
}
