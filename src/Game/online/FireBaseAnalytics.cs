using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Online;

/// <summary>The one analytics call: the name loses its spaces and is lower-cased, then goes to the day's event file.</summary>
public sealed class FireBaseAnalytics : Component
{
    public const string FolderName = "analytics";

    [ThreadStatic] private static Action<string, IReadOnlyList<AnalyticsParameter>>? t_sinkOverride;

    /// <summary>Replaces where events go on this thread's runtime (tests record them).</summary>
    public static Action<string, IReadOnlyList<AnalyticsParameter>>? SinkOverride
    {
        get => t_sinkOverride;
        set => t_sinkOverride = value;
    }

    public static string NormaliseName(string eventLog) => eventLog.Replace(" ", "").ToLower();

    public static void LogEventParams(string eventLog, params AnalyticsParameter[] parameters)
    {
        var name = NormaliseName(eventLog);
        try
        {
            if (SinkOverride is { } sink) sink(name, parameters);
            else new AnalyticsLog(Path.Combine(Application.DataPath, FolderName)).Write(name, parameters);
        }
        catch (Exception e)
        {
            Debug.LogError($"Analytics event '{name}' was not logged: {e.Message}");
        }
    }
}
