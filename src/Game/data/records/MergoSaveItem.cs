namespace ZanyxMerge.Game.Data;

/// <summary>One character of a saved board.</summary>
public sealed class MergoSaveItem
{
    /// <summary>The character's level.</summary>
    public int id;

    /// <summary>World position.</summary>
    public SerializeVector3 position = new();

    /// <summary>Euler angles in degrees.</summary>
    public SerializeVector3 rotation = new();

    /// <summary>Local scale along x: the character's size factor.</summary>
    public float scale = 1f;
}
