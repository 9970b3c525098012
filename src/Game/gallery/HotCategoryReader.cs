namespace ZanyxMerge.Game.Gallery;

/// <summary>The hot table: column 0 index (the key), 1 a fusion result's id.</summary>
public sealed class HotCategoryReader : GalleryTableReader<HotCategoryConfig>
{
    public const string TableName = "HotCategory";

    protected override int CellsNeeded => 2;

    protected override bool TryBuild(IReadOnlyList<string> row, out string key, out HotCategoryConfig config, out string? problem)
    {
        key = row[0];
        config = new HotCategoryConfig { index = row[0], fusionResultID = row[1] };
        problem = null;
        return true;
    }
}
