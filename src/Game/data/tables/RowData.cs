using System.Globalization;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// One row of a table: its cells by column index from 0. Numbers are read here, never by the caller's
/// culture, so "4.99" is four point nine nine on every machine.
/// </summary>
public sealed class RowData
{
    public List<string> data = new();

    /// <summary>The row's line in its file, from 1, for messages.</summary>
    public int line;

    public string GetString(int column) => data[column];

    /// <exception cref="FormatException">The cell is not a whole number.</exception>
    public int GetInt(int column) =>
        int.TryParse(data[column].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"column {column} \"{data[column]}\" is not a whole number");

    /// <exception cref="FormatException">The cell is not a finite number written with a point.</exception>
    public float GetFloat(int column) =>
        float.TryParse(data[column].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"column {column} \"{data[column]}\" is not a number");
}
