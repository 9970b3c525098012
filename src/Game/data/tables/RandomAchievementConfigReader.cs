/*
 * Checks each row's numbers and files the record by level through ReadRows.
 */
using System.Globalization;

namespace ZanyxMerge.Game.Data;

/// <summary>The random task's table: level, weight (a decimal), merges needed.</summary>
public sealed class RandomAchievementConfigReader : DataDictionaryReader<RowContainerData, RandomAchievementConfig>
{
    public override void Initialize() => ReadRows(3, row =>
    {
        var config = new RandomAchievementConfig { level = row.GetInt(0), weight = row.GetFloat(1), currentObjective = row.GetInt(2) };
        // ReadRows catches this, logs it and drops only this row; a weight of 0 passes.
        if (config.weight < 0f || config.currentObjective < 1) throw new FormatException("a weight below 0 or fewer than 1 merge needed");
        // The parsed number is the key, so "01" repeats "1" and is dropped.
        return (config.level.ToString(CultureInfo.InvariantCulture), config);
    });
}
