namespace ZanyxMerge.Platform;

/// <summary>
/// A loaded native advert: parts the game lays out itself, the ad-choices mark among them. Tell the network
/// when it is seen and when it is pressed, since it cannot know what the game draws; it reports the revenue
/// of its impression through <see cref="Paid"/> and the end of a click's landing view through <see cref="Closed"/>.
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

    /// <summary>Its first impression was paid (the info carries the revenue).</summary>
    public event Action<AdInfo>? Paid;

    /// <summary>The view a click opened has closed again (at once on the desktop, where nothing opens).</summary>
    public event Action<AdInfo>? Closed;

    /// <summary>The mark that says this is an advert and leads to why it is shown.</summary>
    public Sprite AdChoicesLogo => HouseAdArt.AdChoices;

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
        var paid = _network.PayRevenue(Info);
        Paid?.Invoke(paid);
    }

    public void RecordClick()
    {
        _network.RaiseClicked(Info);
        Closed?.Invoke(Info);
    }
}
