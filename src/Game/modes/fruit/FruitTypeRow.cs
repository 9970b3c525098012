namespace ZanyxMerge.Game.Modes.Fruit;

/// <summary>One row of Data/FruitTypes.json: a fruit kind and the character picture it wears.</summary>
public sealed class FruitTypeRow
{
    public string name = "";
    public int level;
    public int score;
    public float radius;

    /// <summary>Resource path of the picture, a character's flat picture.</summary>
    public string sprite = "";
}
