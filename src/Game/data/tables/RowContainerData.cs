using System.Text;

namespace ZanyxMerge.Game.Data;

/// <summary>
/// A table shipped under Assets/Data as a CSV file: one row a line, cells split by commas, a cell with a
/// comma or a quote written in quotes with its quotes doubled. There is no header: every line is a row,
/// except blank lines and lines starting with '#', which let a file name its columns for whoever edits it.
/// </summary>
public class RowContainerData
{
    /// <summary>The table's name: its file name without the extension.</summary>
    public string name = "";

    public List<RowData> rowList = new();

    public static RowContainerData Parse(string name, string text)
    {
        var table = new RowContainerData { name = name };
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Trim().Length == 0 || line.StartsWith('#')) continue;
            table.rowList.Add(new RowData { data = SplitCells(line), line = i + 1 });
        }
        return table;
    }

    public static RowContainerData Load(string path) => Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));

    private static List<string> SplitCells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                if (c != '"') cell.Append(c);
                else if (i + 1 < line.Length && line[i + 1] == '"') cell.Append(line[++i]);
                else quoted = false;
            }
            else if (c == '"') quoted = true;
            else if (c == ',')
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else cell.Append(c);
        }
        cells.Add(cell.ToString());
        return cells;
    }
}
