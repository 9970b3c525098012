namespace ZanyxMerge.Platform;

/// <summary>How the in-game house network behaves. Times are real seconds (a paused game does not hold them).</summary>
public sealed class HouseAdSettings
{
    /// <summary>Seeds the fill rolls and the choice of advert, so a run can be replayed.</summary>
    public int Seed { get; set; } = 1;

    public string NetworkName { get; set; } = "HouseAds";

    public float InitializeSeconds { get; set; } = 0.25f;

    public float LoadLatencySeconds { get; set; } = 0.5f;

    /// <summary>Chance, 0..1, that a load of each format fills.</summary>
    public Dictionary<AdFormat, double> FillRate { get; } = Enum.GetValues<AdFormat>().ToDictionary(f => f, _ => 1.0);

    /// <summary>US dollars paid for one impression of each format.</summary>
    public Dictionary<AdFormat, double> RevenuePerImpression { get; } = new()
    {
        [AdFormat.Rewarded] = 0.012,
        [AdFormat.Interstitial] = 0.006,
        [AdFormat.AppOpen] = 0.004,
        [AdFormat.Banner] = 0.0004,
        [AdFormat.MRec] = 0.0012,
        [AdFormat.Native] = 0.001,
    };

    /// <summary>How exact the reported revenue is, in the mediation service's words.</summary>
    public string RevenuePrecision { get; set; } = "publisher_defined";

    /// <summary>A rewarded advert's length; it pays only when this has run out, and only then can it be closed.</summary>
    public float RewardedSeconds { get; set; } = 15f;

    /// <summary>An interstitial's length; it can be closed after <see cref="InterstitialSkipSeconds"/>.</summary>
    public float InterstitialSeconds { get; set; } = 5f;

    public float InterstitialSkipSeconds { get; set; } = 2f;

    /// <summary>An app-open advert's length; it can be closed at once.</summary>
    public float AppOpenSeconds { get; set; } = 5f;

    public AdReward Reward { get; set; } = new("reward", 1);

    /// <summary>Screen pixels of the banner strip.</summary>
    public int BannerHeightPixels { get; set; } = 90;

    /// <summary>A visible banner or medium rectangle loads a new advert this often; a failed one tries again after it.</summary>
    public float ViewRefreshSeconds { get; set; } = 30f;

    /// <summary>Who the house adverts are for.</summary>
    public string AppTitle { get; set; } = "Zanyx Merge";

    public string Advertiser { get; set; } = "Zanyx Games";

    /// <summary>Resource path of the theme table the adverts are drawn from (themes, their names and characters).</summary>
    public string ThemesPath { get; set; } = "Data/Themes";

    internal double FillOf(AdFormat format) => Math.Clamp(FillRate.GetValueOrDefault(format, 1.0), 0.0, 1.0);

    internal double RevenueOf(AdFormat format) => Math.Max(0.0, RevenuePerImpression.GetValueOrDefault(format));
}
