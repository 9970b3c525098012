using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Services;

/// <summary>
/// The desktop as the game's adapters see it, started nowhere: the pages the browser was asked to open,
/// the network panel's openings (which succeed while <see cref="PanelOpens"/>), and each scheduler call
/// in order ("cancel", or the local fire time with title and text).
/// </summary>
internal sealed class RecordingDesktop : IBrowserOpener, INetworkSettingsOpener, INotificationScheduler
{
    public List<string> Pages { get; } = new();

    public int PanelOpenings { get; private set; }

    public bool PanelOpens { get; set; } = true;

    public List<string> Schedule { get; } = new();

    public List<(DateTime At, string Title, string Text)> Notifications { get; } = new();

    public string HowTo => "Connect by hand.";

    public bool Open(string url)
    {
        Pages.Add(url);
        return true;
    }

    public bool Open()
    {
        PanelOpenings++;
        return PanelOpens;
    }

    public void CancelAll() => Schedule.Add("cancel");

    // A replacement withdraws the old schedule first, as the real schedulers do.
    public void Replace(IReadOnlyList<ScheduledNotification> schedule)
    {
        CancelAll();
        foreach (var n in schedule)
        {
            Schedule.Add(n.LocalFireTime.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
            Notifications.Add((n.LocalFireTime, n.Title, n.Text));
        }
    }

    /// <summary>Installs this desktop as every outside adapter of the runtime.</summary>
    public void Install(ServiceContext services)
    {
        services.Set<IBrowserOpener>(this);
        services.Set<INetworkSettingsOpener>(this);
        services.Set<INotificationScheduler>(this);
    }
}
