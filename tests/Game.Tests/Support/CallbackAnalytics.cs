using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Tests.Support;

/// <summary>An analytics sink that hands each event to the test.</summary>
internal sealed class CallbackAnalytics(Action<string, IReadOnlyList<AnalyticsParameter>> write) : IAnalyticsSink
{
    public void Write(string eventName, IReadOnlyList<AnalyticsParameter> parameters) => write(eventName, parameters);
}
