namespace ZanyxMerge.Platform;

/// <summary>The full-screen advert on screen: its clock runs in real seconds while the window has focus.</summary>
internal sealed class HouseFullScreenAd
{
    public HouseFullScreenAd(AdInfo info, HouseAdCreative creative, float length, float closableAfter)
    {
        Info = info;
        Creative = creative;
        Length = Math.Max(0f, length);
        ClosableAfter = Math.Clamp(closableAfter, 0f, Length);
    }

    public AdInfo Info { get; }

    public HouseAdCreative Creative { get; }

    public float Length { get; }

    public float ClosableAfter { get; }

    public float Elapsed { get; set; }

    public bool RewardPaid { get; set; }

    public bool CanClose => Elapsed >= ClosableAfter;

    public bool Finished => Elapsed >= Length;

    public float Progress => Length <= 0f ? 1f : Math.Clamp(Elapsed / Length, 0f, 1f);

    /// <summary>Whole seconds left to show on the countdown, until the close button (rewarded) or the end.</summary>
    public int SecondsLeft(float until) => (int)MathF.Ceiling(Math.Max(0f, until - Elapsed) - 1e-4f);
}
