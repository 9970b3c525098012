namespace ZanyxMerge.Game.Data;

/// <summary>A fusion result in the gallery's lists.</summary>
public sealed class FusionSaveInformation
{
    public string? id;

    // Written as false and never changed.
    public bool saveVideo;
    public bool saveImage;
}
