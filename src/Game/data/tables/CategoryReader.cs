namespace ZanyxMerge.Game.Data;

/// <summary>The gallery's character table: column 1 id, 2 tab, 3 name, 4 ranking (column 0 is not read).</summary>
public sealed class CategoryReader : DataDictionaryReader<RowContainerData, CategoryConfig>
{
    public const string TableName = "Category";

    /// <summary>Every character, sorted by ranking once the table is read.</summary>
    public readonly List<CategoryConfig> configList = new();

    public override void Initialize()
    {
        ReadRows(5, row => (row.GetString(1), new CategoryConfig { id = row.GetString(1), category = row.GetString(2), name = row.GetString(3), ranking = row.GetInt(4) }));
        configList.Clear();
        configList.AddRange(GetConfigs());
        SortByRanking();
    }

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
