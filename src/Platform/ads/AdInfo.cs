namespace ZanyxMerge.Platform;

/// <summary>
/// What a network tells about one advert with each event. <see cref="Revenue"/> is in US dollars for one
/// impression and is set on revenue events only (0 elsewhere).
/// </summary>
public sealed record AdInfo(string UnitId, AdFormat Format, string NetworkName, string Placement, double Revenue, string RevenuePrecision)
{
    /// <summary>The format as mediation reports name it: "REWARDED", "INTER", "APPOPEN", "BANNER", "MREC", "NATIVE".</summary>
    public string FormatName => Format switch
    {
        AdFormat.Rewarded => "REWARDED",
        AdFormat.Interstitial => "INTER",
        AdFormat.AppOpen => "APPOPEN",
        AdFormat.Banner => "BANNER",
        AdFormat.MRec => "MREC",
        _ => "NATIVE",
    };
}
