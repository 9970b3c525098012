using ZanyxMerge.Game.Online;
using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>The revenue events every mediation format reports: the impression with its value, then one named by format.</summary>
internal static class AdImpression
{
    public static void Log(AdInfo info, string formatEvent)
    {
        FireBaseAnalytics.LogEventParams("ad_impression",
            new AnalyticsParameter("ad_platform", "AppLovin"),
            new AnalyticsParameter("ad_source", info.NetworkName),
            new AnalyticsParameter("ad_unit_name", info.UnitId),
            new AnalyticsParameter("ad_format", info.FormatName),
            new AnalyticsParameter("value", info.Revenue),
            new AnalyticsParameter("currency", "USD"));
        FireBaseAnalytics.LogEventParams(formatEvent);
    }
}
