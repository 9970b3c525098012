namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>One row of Data/FruitTypes.json: a fruit kind with its look.</summary>
public sealed class FruitTypeRow
{
    public string name = "";
    public int level;
    public int score;
    public float radius;
    public string body = "#ffffff";
    public string rim = "#808080";
    public bool leaf;
}
