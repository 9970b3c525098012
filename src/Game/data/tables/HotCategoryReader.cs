namespace ZanyxMerge.Game.Data;

/// <summary>The gallery's hot table: column 0 index (the key), 1 a fusion result's id.</summary>
public sealed class HotCategoryReader : DataDictionaryReader<RowContainerData, HotCategoryConfig>
{
    public const string TableName = "HotCategory";

    public override void Initialize() => ReadRows(2, row => (row.GetString(0), new HotCategoryConfig { index = row.GetString(0), fusionResultID = row.GetString(1) }));
}
