namespace ZanyxMerge.Game.Merge;

/// <summary>A theme's ladder of characters; a character's level is its index here.</summary>
public sealed class MergoZanyxSciptable
{
    public List<ZanyxInformation> zanyxInformations = new();

    /// <summary>The ladder, lowest level first; everything that plays a theme reads it here.</summary>
    public IReadOnlyList<ZanyxInformation> ZanyxLevelConfig => zanyxInformations;
}
