namespace ZanyxMerge.Platform;

/// <summary>How a filled image reveals itself as its fill amount grows.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>Clockwise from twelve o'clock, round the centre.</summary>
    Radial360,
}
