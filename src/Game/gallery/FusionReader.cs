namespace ZanyxMerge.Game.Gallery;

/// <summary>The fusion table: column 0 index (the key), 1 and 2 the pair, 3 the result's id, 4 its name.</summary>
public sealed class FusionReader : GalleryTableReader<FusionConfig>
{
    public const string TableName = "Fusion";

    protected override int CellsNeeded => 5;

    protected override bool TryBuild(IReadOnlyList<string> row, out string key, out FusionConfig config, out string? problem)
    {
        key = row[0];
        config = new FusionConfig { index = row[0], firstCharacter = row[1], secondCharacter = row[2], resultCharacter = row[3], name = row[4] };
        problem = null;
        return true;
    }

    /// <summary>The first row, in table order, whose pair is these two characters in either order; null when none is.</summary>
    public FusionConfig? GetFusionConfig(string firstCharacter, string secondCharacter) =>
        configs.Values.FirstOrDefault(f =>
            (f.firstCharacter == firstCharacter && f.secondCharacter == secondCharacter)
            || (f.firstCharacter == secondCharacter && f.secondCharacter == firstCharacter));

    /// <summary>The partners of a character, in table order.</summary>
    public List<string> GetFusionList(string firstCharacter)
    {
        var partners = new List<string>();
        foreach (var f in configs.Values)
        {
            if (f.firstCharacter == firstCharacter) partners.Add(f.secondCharacter);
            else if (f.secondCharacter == firstCharacter) partners.Add(f.firstCharacter);
        }
        return partners;
    }
}
