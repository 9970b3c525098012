using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Online;

/// <summary>The one analytics call: the name loses its spaces and is lower-cased, then goes to the day's event file.</summary>
public sealed class FireBaseAnalytics : Component
{
    public const string FolderName = "analytics";

    /// <summary>The runtime's analytics sink; the event files under the data folder unless another is installed.</summary>
    public static IAnalyticsSink Sink => GameRuntime.Current.Services.GetOrCreate<IAnalyticsSink>(DayFiles);

    /// <summary>The real sink: one JSON-lines file per UTC day under the data folder.</summary>
    public static IAnalyticsSink DayFiles() => new AnalyticsLog(Path.Combine(Application.DataPath, FolderName), GameClock.Current);

    public static string NormaliseName(string eventLog) => eventLog.Replace(" ", "").ToLower();

    public static void LogEventParams(string eventLog, params AnalyticsParameter[] parameters)
    {
        var name = NormaliseName(eventLog);
        try
        {
            Sink.Write(name, parameters);
        }
        catch (Exception e)
        {
            Debug.LogError($"Analytics event '{name}' was not logged: {e.Message}");
        }
    }
}
