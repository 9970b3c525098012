using ZanyxMerge.Game.Foundation;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.App;

/// <summary>
/// The first use of SQLite and of the JSON serializer costs tens of milliseconds of loading, whatever is
/// then read. A worker pays it while the window and its graphics start, off the way to the first frame.
/// </summary>
public static class StartupWarmup
{
    public static void Begin() => new Thread(Run) { IsBackground = true, Name = "Start-up warm-up" }.Start();

    private static void Run()
    {
        try
        {
            PreferenceStore.WarmUp();
            _ = GameSettings.Defaults();
        }
        catch (Exception)
        {
            // Only a head start: whatever failed here fails again, and is reported, where the game needs it.
        }
    }
}
