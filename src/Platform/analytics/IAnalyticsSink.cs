namespace ZanyxMerge.Platform;

/// <summary>Where analytics events go: the day's event file, or a test's list.</summary>
public interface IAnalyticsSink
{
    void Write(string eventName, IReadOnlyList<AnalyticsParameter> parameters);
}
