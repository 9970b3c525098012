namespace ZanyxMerge.Platform;

/// <summary>One ad unit of the house network: its loaded advert and, for banners and medium rectangles, its place on screen.</summary>
internal sealed class HouseAdUnit
{
    public HouseAdUnit(AdFormat format, string unitId)
    {
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    public bool Loading { get; set; }

    /// <summary>The loaded advert; null until a load fills (a full-screen one is used up by its show).</summary>
    public HouseAdCreative? Creative { get; set; }

    /// <summary>Bumped when the unit is destroyed, so a load still in flight is dropped.</summary>
    public int Generation { get; set; }

    public bool IsView => Format is AdFormat.Banner or AdFormat.MRec;

    public AdViewPosition Position { get; set; }

    public bool Visible { get; set; }

    public Color Background { get; set; } = Color.White;

    /// <summary>A banner's height in units of a 1080×1920 screen, when its "height" parameter gave one.</summary>
    public float? ReferenceHeight { get; set; }

    /// <summary>Real seconds towards the next refresh (or retry after a failed load).</summary>
    public float RefreshSeconds { get; set; }

    public bool ImpressionPaid { get; set; }
}
