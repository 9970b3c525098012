namespace ZanyxMerge.Platform;

/// <summary>
/// A loaded native advert: parts the game lays out itself. Tell the network when it is seen and when it is
/// pressed, since it cannot know what the game draws.
/// </summary>
public sealed class NativeAd
{
    private readonly HouseAdNetwork _network;
    private bool _seen;

    internal NativeAd(HouseAdNetwork network, AdInfo info, HouseAdCreative creative)
    {
        _network = network;
        Info = info;
        Headline = creative.Headline;
        Body = creative.Body;
        CallToAction = creative.CallToAction;
        Advertiser = creative.Advertiser;
        Icon = creative.IconPath is { } path ? HouseAdArt.Load(path) : null;
    }

    public AdInfo Info { get; }

    public string Headline { get; }

    public string Body { get; }

    public string CallToAction { get; }

    public string Advertiser { get; }

    /// <summary>Square, or null when the art is not available (the headless host without the game's assets).</summary>
    public Sprite? Icon { get; }

    /// <summary>The advert came on screen: its first impression pays its revenue.</summary>
    public void RecordImpression()
    {
        if (_seen) return;
        _seen = true;
        _network.PayRevenue(Info);
    }

    public void RecordClick() => _network.RaiseClicked(Info);
}
