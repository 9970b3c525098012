namespace ZanyxMerge.Game.Data;

/// <summary>
/// The achievement table: id, description, a column for the designers' notes, then one (target, coins)
/// pair a tier. A row needs at least one tier; a half pair at the end is an error.
/// </summary>
public sealed class AchievementConfigReader : DataDictionaryReader<RowContainerData, AchievementConfig>
{
    private const int FirstTierColumn = 3;

    public override void Initialize() => ReadRows(FirstTierColumn + 2, row =>
    {
        var config = new AchievementConfig { id = row.GetString(0), description = row.GetString(1) };
        int tierCells = row.data.Count - FirstTierColumn;
        if (tierCells % 2 != 0) throw new FormatException($"{tierCells} tier cells, not whole (target, coins) pairs");
        for (int column = FirstTierColumn; column < row.data.Count; column += 2)
            config.conditions.Add(new AchievementCondition { conditionAmount = row.GetInt(column), rewardAmount = row.GetInt(column + 1) });
        return (config.id, config);
    });
}
