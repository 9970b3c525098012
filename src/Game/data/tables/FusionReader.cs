namespace ZanyxMerge.Game.Data;

/// <summary>The gallery's fusion table: column 0 index (the key), 1 and 2 the pair, 3 the result's id, 4 its name.</summary>
public sealed class FusionReader : DataDictionaryReader<RowContainerData, FusionConfig>
{
    public const string TableName = "Fusion";

    public override void Initialize() => ReadRows(5, row => (row.GetString(0), new FusionConfig
    {
        index = row.GetString(0),
        firstCharacter = row.GetString(1),
        secondCharacter = row.GetString(2),
        resultCharacter = row.GetString(3),
        name = row.GetString(4),
    }));

    /// <summary>The first row, in table order, whose pair is these two characters in either order; null when none is.</summary>
    public FusionConfig? GetFusionConfig(string firstCharacter, string secondCharacter) =>
        GetConfigs().FirstOrDefault(f =>
            (f.firstCharacter == firstCharacter && f.secondCharacter == secondCharacter)
            || (f.firstCharacter == secondCharacter && f.secondCharacter == firstCharacter));

    /// <summary>The partners of a character, in table order.</summary>
    public List<string> GetFusionList(string firstCharacter)
    {
        var partners = new List<string>();
        foreach (var f in GetConfigs())
        {
            if (f.firstCharacter == firstCharacter) partners.Add(f.secondCharacter);
            else if (f.secondCharacter == firstCharacter) partners.Add(f.firstCharacter);
        }
        return partners;
    }
}
