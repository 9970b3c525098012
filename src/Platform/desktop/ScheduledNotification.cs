namespace ZanyxMerge.Platform;

/// <summary>One notification of a schedule: what it says and when it comes, in the machine's local time.</summary>
public readonly record struct ScheduledNotification(string Title, string Text, DateTime LocalFireTime);
