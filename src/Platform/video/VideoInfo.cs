namespace ZanyxMerge.Platform;

/// <summary>What a video file holds: its picture size in pixels and its frames per second.</summary>
public sealed record VideoInfo(int Width, int Height, double FrameRate)
{
    /// <summary>The largest side accepted: a file that claims more is refused rather than filling the memory.</summary>
    public const int MaxSide = 4096;

    /// <summary>Frame rates outside 1..240 per second are refused as not a real clip.</summary>
    public bool IsPlausible => Width is > 0 and <= MaxSide && Height is > 0 and <= MaxSide && FrameRate is >= 1 and <= 240;
}
