namespace ZanyxMerge.Platform;

/// <summary>The kinds of advert a network serves.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
    AppOpen,
    Banner,
    MRec,
    Native,
}
