namespace ZanyxMerge.Game.Gallery;

/// <summary>The character table: column 1 id, 2 tab, 3 name, 4 ranking (column 0 is not read).</summary>
public sealed class CategoryReader : GalleryTableReader<CategoryConfig>
{
    public const string TableName = "Category";

    /// <summary>Every character, sorted by ranking once the table is read.</summary>
    public readonly List<CategoryConfig> configList = new();

    protected override int CellsNeeded => 5;

    protected override bool TryBuild(IReadOnlyList<string> row, out string key, out CategoryConfig config, out string? problem)
    {
        key = row[1];
        config = new CategoryConfig { id = row[1], category = row[2], name = row[3] };
        problem = null;
        if (!TryInt(row[4], out config.ranking))
        {
            problem = $"the ranking '{row[4]}' is not a whole number";
            return false;
        }
        return true;
    }

    protected override void Added(CategoryConfig config) => configList.Add(config);

    protected override void Loaded() => SortByRanking();

    /// <summary>The ranked list itself, sorted in place (callers must not change it).</summary>
    public List<CategoryConfig> GetListRanking()
    {
        SortByRanking();
        return configList;
    }

    /// <summary>A new list of the characters of one tab, in ranking order.</summary>
    public List<CategoryConfig> GetListByCategory(string category) =>
        GetListRanking().Where(c => c.category == category).ToList();

    /// <summary>The characters with these ids, in the order given; unknown ids are skipped, repeated ones repeat.</summary>
    public List<CategoryConfig> GetListByList(List<string> categoryIDList) =>
        categoryIDList.Select(id => configs.GetValueOrDefault(id)).OfType<CategoryConfig>().ToList();

    private void SortByRanking() => configList.Sort(static (a, b) => a.ranking.CompareTo(b.ranking));
}
